namespace Sangar.Platform.Network;

/// <summary>
/// The HTTP client. Requests run on other threads, so no frame waits; await the task or poll it from a routine to take
/// the answer on the main thread. A request never throws: every failure is an answer that says why.
/// </summary>
public static class Web
{
    /// <summary>
    /// The one address that is answered in-process, with success. Its domain is reserved never to exist.
    /// </summary>
    public const string OwnAddress = "https://sangar.invalid/";

    public const int MostAnswerBytes = 1 << 20;

    static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false })
        {
            MaxResponseContentBufferSize = MostAnswerBytes,
            Timeout = Timeout.InfiniteTimeSpan,
        }
    );

    public static Task<WebAnswer> Get(string address) => Send(address, form: null, keepsBody: true);

    /// <summary>A GET that is done once the status is known, however long the page.</summary>
    public static Task<WebAnswer> Reach(string address) => Send(address, form: null, keepsBody: false);

    /// <summary>Posts URL-encoded fields, in the order given.</summary>
    public static Task<WebAnswer> Post(string address, params (string Name, string Value)[] fields) =>
        Send(
            address,
            new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
            keepsBody: true
        );

    /// <summary>
    /// Hands a web address to the system. Nothing else is handed over, since the system would run it.
    /// </summary>
    public static void OpenInBrowser(string address)
    {
        if (Parse(address) is { } page)
            Stage.Current.Setup.OpenInBrowser?.Invoke(page);
        else
            Log.Error(NotAnAddress(address));
    }

    /// <summary>None unless the text is a whole http or https address.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? parsed) && parsed.Scheme is "http" or "https" ? parsed : null;

    static Task<WebAnswer> Send(string address, HttpContent? form, bool keepsBody)
    {
        if (address == OwnAddress)
            return Task.FromResult(new WebAnswer(Succeeded: true));
        if (Parse(address) is not { } target)
            return Task.FromResult(WebAnswer.Failure(NotAnAddress(address)));
        TimeSpan patience = Stage.Current.Setup.WebTimeout;
        return Task.Run(() => Exchange(target, form, keepsBody, patience));
    }

    static async Task<WebAnswer> Exchange(Uri target, HttpContent? form, bool keepsBody, TimeSpan patience)
    {
        using CancellationTokenSource deadline = new(patience);
        using HttpRequestMessage request = new(form is null ? HttpMethod.Get : HttpMethod.Post, target)
        {
            Content = form,
        };
        try
        {
            using HttpResponseMessage response = await Client.Value.SendAsync(
                request,
                keepsBody ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead,
                deadline.Token
            );
            return (int)response.StatusCode >= 400
                ? WebAnswer.Failure($"The server answered {(int)response.StatusCode} {response.ReasonPhrase}.")
                : new WebAnswer(Succeeded: true, keepsBody ? await response.Content.ReadAsStringAsync() : "");
        }
        catch (Exception error)
        {
            return WebAnswer.Failure(
                deadline.IsCancellationRequested ? "The server did not answer in time." : error.Message
            );
        }
    }

    static string NotAnAddress(string address) => $"\"{address}\" is not a web address.";
}
