/*
 * Listens on the loopback address and serves each connection in a task of its own, for a single
 * request. The constructor starts the accept loop, and Serve reads the request, queues it in
 * Requests, then replies or holds the connection until Dispose. The server works in real time
 * while the world moves only when stepped, so a test waits for the outcome with Await.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kiroa.Testing;

/// <summary>An HTTP server on this machine that keeps what it is sent, and answers each request with "hello".</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 has the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource hangUp = new();

    public LoopbackServer()
    {
        listener.Start();
        // Read after Start, because the chosen port is known only once the listener is bound.
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    /// <summary>With none it leaves every request waiting, until it is disposed.</summary>
    public HttpStatusCode? Status { get; set; } = HttpStatusCode.OK;

    public ConcurrentQueue<(string Line, string Body)> Requests { get; } = [];

    /// <summary>Runs frames until something that takes real time has happened.</summary>
    public static void Await(TestWorld world, Func<bool> condition)
    {
        // The condition is tested first, so one that already holds costs no frame. At 2 ms or more
        // a try, 20,000 tries give up after at least 40 s of real time.
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 20_000, "It never happened.");
            Thread.Sleep(2);
            world.Step();
        }
    }

    public void Dispose()
    {
        hangUp.TrySetResult();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        // Latin-1 turns each byte into one character, so Content-Length, a count of bytes, also
        // sizes the character buffer.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var line = await reader.ReadLineAsync();
        char[] body = [];
        // The blank line after the headers ends the loop, and so does null when the client closes
        // early.
        while (await reader.ReadLineAsync() is [_, ..] header)
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        // Taken before the request is queued, so a test that sees the request and then changes
        // Status affects only later answers.
        var answer = Status;
        // Queued before the reply goes out, so a client that has its answer finds its request
        // here.
        Requests.Enqueue((line!, new(body)));

        if (answer is { } status)
            await client
                .GetStream()
                .WriteAsync(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {(int)status} {status}\r\nConnection: close\r\nContent-Length: 5\r\n\r\nhello"
                    )
                );
        else
            await hangUp.Task;
    }
}
