/*
 * Checks the order of the push start-up by letting a PushNotification component run against
 * services that note each call and can fail at a chosen one. The notes, joined by spaces, are
 * compared with the expected sequence, together with the number of logged errors.
 */
using Sangar.Game.Services;

namespace Sangar.Game.Tests.Services;

public sealed class PushTests : StageTest
{
    /// <summary>
    /// A permission already held skips "ask". A failed registration comes last and logs nothing,
    /// unlike the other two failures.
    /// </summary>
    [Theory]
    [InlineData("", false, "initialise ask analytics handler register", 0)]
    [InlineData("", true, "initialise analytics handler register", 0)]
    [InlineData("initialise", false, "initialise", 1)]
    [InlineData("analytics", false, "initialise ask analytics", 1)]
    [InlineData("register", false, "initialise ask analytics handler register", 0)]
    public void Start_up_stops_at_a_failure_and_reports_all_but_a_failed_registration(
        string failing,
        bool isPermitted,
        string expected,
        int errors
    )
    {
        NotingServices services = new(failing, isPermitted);
        OnlineServices.Install(new(), OnlineServices.Adverts, services);
        new SceneObject("Push").Add<PushNotification>();

        // The asynchronous steps finish later than the call that starts them, so several frames
        // are needed.
        RunFrames(5);

        Assert.Equal((expected, errors), (string.Join(' ', services.Calls), TakeErrors().Length));
    }

    sealed class NotingServices(string failing, bool isPermitted) : IPushServices
    {
        public List<string> Calls { get; } = [];

        public Task Initialise() => Later("initialise");

        public bool HasPermission(string permission) => isPermitted;

        public void RequestPermission(string permission) => Note("ask");

        public void StartAnalytics() => Note("analytics");

        public void AddMessageHandler(Action<IReadOnlyDictionary<string, object>> handler) => Note("handler");

        public Task<string> Register() => Later("register");

        async Task<string> Later(string call)
        {
            // Makes the step complete later, so a failure reaches the caller through the awaited
            // task.
            await Task.Yield();
            Note(call);
            return call;
        }

        void Note(string call)
        {
            // Noted before the throw, so the failing step is still the last word in the expected
            // sequence.
            Calls.Add(call);
            if (call == failing)
                throw new IOException("No network.");
        }
    }
}
