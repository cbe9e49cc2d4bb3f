using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using static System.FormattableString;

namespace Sangar.Game.Services;

/// <summary>
/// A client of the leaderboard service. Every outcome goes to the log; nothing in the game calls it yet.
/// </summary>
public sealed class DatabaseManager : Component
{
    public sealed class ScoreData
    {
        /// <summary>None when the answer lacks the key, which an empty list does not mean.</summary>
        public List<ScoreEntry>? scores;
        public string error = "";
    }

    public sealed class ScoreEntry
    {
        public string name = "";
        public int score;
        public string date = "";
    }

    readonly string insertScoreURL = OnlineServices.Settings.InsertScoreUrl;
    readonly string getScoresURL = OnlineServices.Settings.GetScoresUrl;

    /// <summary>Goes into each score's hash, and is itself never sent or logged.</summary>
    readonly string secretKey = OnlineServices.Settings.SigningKey;

    public void SubmitScore(string playerName, int score)
    {
        string digits = score.ToString(CultureInfo.InvariantCulture);
        (string, string)[] form = [("name", playerName), ("score", digits), ("hash", CreateHash(playerName, digits))];
        StartRoutine(
            Send(
                () => Web.Post(insertScoreURL, form),
                "Error submitting score: ",
                text => Log.Info($"Score submitted successfully: {text}")
            )
        );
    }

    public void GetScores(int limit, bool ascending)
    {
        string address = Invariant($"{getScoresURL}?limit={limit}&order={(ascending ? "asc" : "desc")}");
        StartRoutine(Send(() => Web.Get(address), "Error retrieving scores: ", ProcessScores));
    }

    /// <summary>
    /// Sends from inside the routine, so that a component that is switched off, whose routines end at once, sends
    /// nothing that it would never hear the answer to.
    /// </summary>
    static IEnumerator<Wait> Send(Func<Task<WebAnswer>> send, string failure, Action<string> read)
    {
        Task<WebAnswer> request = send();
        yield return Wait.Until(() => request.IsCompleted);
        if (request.Result.Succeeded)
            read(request.Result.Text);
        else
            Log.Error(failure + request.Result.Error);
    }

    static void ProcessScores(string json)
    {
        try
        {
            ScoreData answer = Records.FromJson<ScoreData>(json);
            if (answer.scores is not null)
                foreach (ScoreEntry entry in answer.scores)
                    Log.Info(Invariant($"Player: {entry.name}, Score: {entry.score}, Date: {entry.date}"));
            else if (answer.error != "")
                Log.Error($"Server error: {answer.error}");
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Error parsing scores: {error.Message}");
        }
    }

    string CreateHash(string name, string score) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name + score + secretKey)));
}
