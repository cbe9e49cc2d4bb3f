/*
 * Exercises the game's web features against a loopback server that gives one canned answer: the
 * connection probe, the remote configuration, the leaderboard and the opening of links. A test
 * starts the server, points a feature at its address, then runs frames in real time until a
 * callback, a log line or a flag shows that the answer has come. Download and Leaderboard wrap
 * that set-up, and Settings also feeds malformed service files to the loader. Adjust passes
 * webTimeout and the opened list to the stage, so a changed timeout needs a Restart to take hold.
 */
using System.Globalization;
using Sangar.Game.Services;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Services;

public sealed class WebTests : StageTest
{
    /// <summary>
    /// The marker that must stand directly before each JSON object in the remote text; tests chain
    /// it to offer several candidates in one download.
    /// </summary>
    const string Piece = "(KTV_JsonData)(Constant_Values)";
    const string Good = Piece + """{"SaveName":"Changable Data","FirstAmmo":7,"AmmoAddition":8,"ShowAdDelay":9}""";
    const string Key = "0123456789abcdef";

    /// <summary>
    /// Filled through OpenInBrowser, so a link that passes the check is recorded here and no
    /// browser starts.
    /// </summary>
    readonly List<Uri> opened = [];
    TimeSpan webTimeout = Patience;

    /// <summary>
    /// The body is twice the size limit, yet status 200 must still count as online: the verdict
    /// does not hang on the size of the answer.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(404, false)]
    [InlineData(LoopbackServer.Refusing, false)]
    [InlineData(LoopbackServer.Silent, false)]
    public void The_probe_gives_one_verdict_on_the_main_thread_while_frames_go_on(int status, bool isOnline)
    {
        // A silent server gives nothing to judge by, so the verdict has to come from the timeout.
        // The running stage was set up with the longer one, hence the restart.
        if (status == LoopbackServer.Silent)
        {
            webTimeout = TimeSpan.FromSeconds(0.3);
            Restart();
        }
        using LoopbackServer server = new(status, body: new string('x', 2 * Web.MostAnswerBytes));
        List<(bool, int)> verdicts = [];
        void Hear(bool verdict) => verdicts.Add((verdict, Environment.CurrentManagedThreadId));

        ApplicationOptions.CheckInternetConnection(() => Hear(true), () => Hear(false), server.Address);
        // No verdict may be given inside the call itself, not even for a refused connection.
        Assert.Empty(verdicts);
        RunInRealTimeUntil(() => verdicts.Count > 0);
        // The extra frames give a second verdict time to turn up; the comparison with a
        // one-element list would then fail.
        RunFrames(5);

        Assert.Equal([(isOnline, Environment.CurrentManagedThreadId)], verdicts);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// In the second row the later piece has no FirstAmmo, which becomes 0 and not the earlier 7: a
    /// good piece replaces the whole record. The marker inside its SaveName does not split it. In
    /// the third row the broken object, the array and the empty piece are skipped, so 7 and 8 stay.
    /// In the fourth a line break splits the marker, so no piece is found.
    /// </summary>
    [Theory]
    [InlineData(200, Good, 7, 8, 1)]
    [InlineData(200, Good + Piece + """{"SaveName":"Changable (Constant_Values)Data","AmmoAddition":5}""", 0, 5, 2)]
    [InlineData(200, Good + Piece + "{broken" + Piece + "[1]" + Piece, 7, 8, 1)]
    [InlineData(200, "(KTV_JsonData)\n(Constant_Values){\"FirstAmmo\":1}", 100, 100, 0)]
    [InlineData(500, Good, 100, 100, 0)]
    public void The_last_good_piece_of_the_remote_text_wins(int status, string text, int first, int addition, int saves)
    {
        Download(status, text);

        Assert.Equal((first, addition), (MainData.ConstantValues.FirstAmmo, MainData.ConstantValues.AmmoAddition));
        // One line per good piece and nothing else, so skipped pieces and a failed download must
        // be silent too.
        Assert.Equal(Enumerable.Repeat("Remote Config Loaded Successfully", saves), Logged);
        Assert.Equal(saves > 0, DataFolder.Exists("Changable Data"));
    }

    [Fact]
    public void A_huge_remote_text_changes_nothing()
    {
        // The good piece comes first and would fit, but the padding takes the whole text over the
        // limit, and then none of it may be used.
        Download(200, Good + new string(' ', Web.MostAnswerBytes));

        Assert.Equal(100, MainData.ConstantValues.FirstAmmo);
    }

    [Theory]
    [InlineData("SaveData")]
    [InlineData("Preferences")]
    [InlineData("../x")]
    [InlineData("")]
    public void A_download_cannot_choose_the_file_that_it_is_saved_to(string name)
    {
        DataFolder.Write("SaveData", "mine");

        Download(200, Good.Replace("Changable Data", name));

        // The downloaded values do take effect; only the name is refused. The folder must still
        // hold the one file written above, unchanged.
        Assert.Equal(7, MainData.ConstantValues.FirstAmmo);
        Assert.Equal("mine", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder))));
        Assert.Empty(Logged);
    }

    [Fact]
    public void The_authoring_command_writes_the_text_that_is_to_be_published()
    {
        new RemoteConfig().CreateRemoteConfigFile();

        // The text opens with the same marker that the download looks for and closes with half of
        // it, after the object.
        Assert.Equal(
            Piece
                + """{"SaveName":"Changable Data","FirstAmmo":100,"AmmoAddition":100,"ShowAdDelay":50}(KTV_JsonData)""",
            DataFolder.Read("Remote Config.json")
        );
    }

    /// <summary>
    /// The negative numbers matter: fa-IR can write a minus sign other than the ASCII hyphen, which
    /// would alter the request.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("fa-IR")]
    public void The_leaderboard_is_sent_the_same_bytes_in_every_culture(string culture)
    {
        using LoopbackServer server = new(200, """{"scores":[{"name":"رضا","score":-3,"date":"1404"}],"error":"no"}""");
        DatabaseManager leaderboard = Leaderboard(server);
        // The culture belongs to the thread, so it is put back even on failure, lest later tests
        // on this thread inherit it.
        CultureInfo usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            leaderboard.SubmitScore("رضا & 1", -42);
            // Waiting for the first answer before asking again fixes the order of the requests
            // compared below.
            RunInRealTimeUntil(() => Logged.Count == 1);
            leaderboard.GetScores(-5, ascending: false);
            RunInRealTimeUntil(() => Logged.Count == 2);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }

        const string Hash = "6a4605626d06022ddc93fa288b37173b2898ffc0ef57db3cbe8273a8b5ca9be1";
        // The name travels as percent-encoded UTF-8, with its ampersand as %26, so it cannot start
        // a new form field.
        Assert.Equal(
            [
                ("POST /insert_score.php HTTP/1.1", $"name=%D8%B1%D8%B6%D8%A7+%26+1&score=-42&hash={Hash}"),
                ("GET /get_scores.php?limit=-5&order=desc HTTP/1.1", ""),
            ],
            server.Requests
        );
        // Both requests get the same answer. Its "error":"no" must not count as an error, unlike
        // the "busy" of a later test.
        Assert.StartsWith("Score submitted successfully: {", Logged[0]);
        Assert.Equal("Player: رضا, Score: -3, Date: 1404", Logged[1]);
    }

    [Fact]
    public void A_leaderboard_that_is_switched_off_sends_nothing()
    {
        using LoopbackServer server = new(200, "{}");
        DatabaseManager switchedOff = Leaderboard(server);
        switchedOff.Owner.Switch(false);
        switchedOff.SubmitScore("رضا", 1);
        switchedOff.GetScores(1, ascending: true);

        // Silence cannot be waited for, so a live component sends a request of its own. Once that
        // has arrived, a stray one would break the Single below, and limit=2 tells whose it is.
        new SceneObject("Live").Add<DatabaseManager>().GetScores(2, ascending: true);
        RunInRealTimeUntil(() => !server.Requests.IsEmpty);
        RunFrames();

        Assert.Equal("GET /get_scores.php?limit=2&order=asc HTTP/1.1", Assert.Single(server.Requests).Line);
    }

    /// <summary>
    /// An empty body with status 200 is a parsing error, whereas with 503 the status decides before
    /// the body is looked at.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error":"busy"}""", "Server error: busy")]
    [InlineData(200, "<html>", "Error parsing scores: ")]
    [InlineData(200, "", "Error parsing scores: ")]
    [InlineData(503, "", "Error retrieving scores: ")]
    public void A_score_query_that_goes_wrong_is_logged_as_an_error(int status, string answer, string expected)
    {
        using LoopbackServer server = new(status, answer);

        Leaderboard(server).GetScores(10, ascending: true);
        RunInRealTimeUntil(() => Logged.Count > 0);

        Assert.StartsWith(expected, Assert.Single(TakeErrors()));
        Assert.Contains("?limit=10&order=asc", server.Requests.Single().Line);
    }

    [Fact]
    public void Only_web_addresses_are_handed_to_the_system()
    {
        ApplicationOptions application = new();

        application.OpenUrl("https://example.org/a");
        // On Unix an absolute path parses as a file URI, so being a well-formed address is not
        // enough to be opened.
        application.OpenUrl("/bin/sh");

        Assert.Equal([new Uri("https://example.org/a")], opened);
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// The first row leaves the key unquoted, so that parsing breaks right at it and a message
    /// quoting the bad text would reveal it.
    /// </summary>
    [Theory]
    [InlineData("{\"SigningKey\": t" + Key + "}", "line 1 is not valid JSON")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{"AdvertKey": 5}""", "\"AdvertKey\" must be a text")]
    [InlineData("""{"ProbeAdress": ""}""", "\"ProbeAdress\" is not a setting")]
    [InlineData("""{"GetScoresUrl": "file:///etc"}""", "\"GetScoresUrl\" must be an http")]
    public void A_malformed_services_file_is_explained_without_quoting_the_key(string text, string expected)
    {
        // ToString also includes inner exceptions, so a key quoted by a wrapped parser error is
        // caught as well.
        string error = Assert.Throws<InvalidDataException>(() => Settings(text)).ToString();

        Assert.Contains(expected, error);
        Assert.DoesNotContain(Key, error);
    }

    protected override StageSetup Adjust(StageSetup setup) =>
        setup with
        {
            WebTimeout = webTimeout,
            OpenInBrowser = opened.Add,
        };

    ServiceSettings Settings(string text)
    {
        DataFolder.Write("services.json", text);
        return ServiceSettings.Load(Path.Combine(Folder, "services.json"));
    }

    DatabaseManager Leaderboard(LoopbackServer server)
    {
        ServiceSettings settings = Settings(
            $$"""
            {
              "InsertScoreUrl": "{{server.Address}}insert_score.php",
              "GetScoresUrl": "{{server.Address}}get_scores.php",
              "SigningKey": "{{Key}}"
            }
            """
        );
        // Only the settings are replaced; the adverts and push services are handed back as they
        // were.
        OnlineServices.Install(settings, OnlineServices.Adverts, OnlineServices.Push);
        return new SceneObject("Leaderboard").Add<DatabaseManager>();
    }

    void Download(int status, string text)
    {
        using LoopbackServer server = new(status, text);
        RemoteConfig remote = new SceneObject("Remote").Add(new RemoteConfig { DataAddress = server.Address });
        // Frames run before the wait because IsLoading may still be false on a component that has
        // only just been added, which would end the wait at once.
        RunFrames();
        RunInRealTimeUntil(() => !remote.IsLoading);
    }
}
