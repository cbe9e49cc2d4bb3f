using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sangar.Game.Tests.Services;

/// <summary>
/// A real HTTP server on this machine that gives every request one answer, and keeps what it was sent.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>In place of a status: take the request and never answer it.</summary>
    public const int Silent = 0;

    /// <summary>In place of a status: refuse the connection.</summary>
    public const int Refusing = -1;

    readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly ConcurrentBag<TcpClient> clients = [];

    // A proxy named in the environment would otherwise be sent the tests' requests.
    static LoopbackServer() => HttpClient.DefaultProxy = new WebProxy();

    public LoopbackServer(int status, string body = "")
    {
        // A server that refuses keeps its port all the same, so that no other process can answer there.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port: 0));
        Address = $"http://{listener.LocalEndPoint}/";
        if (status == Refusing)
            return;
        listener.Listen();
        _ = Task.Run(() => Serve(status, body));
    }

    public string Address { get; }

    /// <summary>Each request's first line and body.</summary>
    public ConcurrentQueue<(string Line, string Body)> Requests { get; } = [];

    public void Dispose()
    {
        listener.Dispose();
        foreach (TcpClient client in clients)
            client.Dispose();
    }

    async Task Serve(int status, string body)
    {
        while (true)
        {
            TcpClient client = new() { Client = await listener.AcceptAsync() };
            clients.Add(client);
            Requests.Enqueue(await Read(new StreamReader(client.GetStream(), Encoding.Latin1)));
            string head =
                $"HTTP/1.1 {status} Test\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n";
            if (status != Silent)
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(head + body));
        }
    }

    static async Task<(string Line, string Body)> Read(StreamReader request)
    {
        string line = await request.ReadLineAsync() ?? "";
        char[] body = [];
        while (await request.ReadLineAsync() is { Length: > 0 } header)
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        if (body.Length > 0)
            await request.ReadBlockAsync(body);
        return (line, new string(body));
    }
}
