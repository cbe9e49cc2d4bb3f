namespace Sangar.Platform.Network;

/// <summary>How a request ended: with a status below 400 and its text, or with the reason why not.</summary>
public sealed record WebAnswer(bool Succeeded, string Text = "", string Error = "")
{
    internal static WebAnswer Failure(string error) => new(Succeeded: false, Error: error);
}
