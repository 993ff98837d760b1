using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sniper.Tests.EndToEnd;

/// <summary>How the loopback studio server answers.</summary>
public enum StudioServerMode
{
    /// <summary>The sample folder's files, "{base}" in text files replaced by the server's own address; 404 for anything else.</summary>
    Sample,

    /// <summary>500 to every request.</summary>
    Error,

    /// <summary>Reads the request and never answers.</summary>
    Silent,

    /// <summary>50 MB of body without a length, until the client stops reading.</summary>
    Huge,

    /// <summary>Announces a 50 MB body and sends none of it: only a client that refuses the length before reading ends.</summary>
    Announced,
}

/// <summary>A small HTTP server on 127.0.0.1 for the game's studio data, counting the paths asked for.</summary>
public sealed class StudioDataServer : IDisposable
{
    /// <summary>The size of the huge answer.</summary>
    public const int HugeBytes = 50 * 1024 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly StudioServerMode mode;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentBag<TcpClient> held = new();

    public StudioDataServer(StudioServerMode mode)
    {
        this.mode = mode;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The folder of sample studio data shipped with the tests.</summary>
    public static string SampleFolder => Path.Combine(AppContext.BaseDirectory, "StudioData");

    /// <summary>The server's address, without a closing slash.</summary>
    public string Base => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The paths asked for, in no particular order.</summary>
    public ConcurrentBag<string> Requests { get; } = new();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        foreach (var client in held)
        {
            client.Dispose();
        }
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var requestLine = await reader.ReadLineAsync() ?? "";
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }
            var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
            Requests.Add(path);
            switch (mode)
            {
                case StudioServerMode.Silent:
                    held.Add(client);
                    return;
                case StudioServerMode.Error:
                    await Send(stream, "500 Internal Server Error", Encoding.ASCII.GetBytes("broken"));
                    break;
                case StudioServerMode.Huge:
                    await SendHuge(stream);
                    break;
                case StudioServerMode.Announced:
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {HugeBytes}\r\nConnection: close\r\n\r\n"));
                    held.Add(client);
                    return;
                default:
                    await SendFile(stream, path);
                    break;
            }
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    private async Task SendFile(Stream stream, string path)
    {
        var name = Uri.UnescapeDataString(path.TrimStart('/'));
        var file = Path.Combine(SampleFolder, name);
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name.Contains("..", StringComparison.Ordinal) || !File.Exists(file))
        {
            await Send(stream, "404 Not Found", Encoding.ASCII.GetBytes("none"));
            return;
        }
        var body = File.ReadAllBytes(file);
        if (name.EndsWith(".txt", StringComparison.Ordinal))
        {
            body = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(body).Replace("{base}", Base, StringComparison.Ordinal));
        }
        await Send(stream, "200 OK", body);
    }

    private static async Task Send(Stream stream, string status, byte[] body)
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    private static async Task SendHuge(Stream stream)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"));
        var block = new byte[64 * 1024];
        Array.Fill(block, (byte)'a');
        for (var sent = 0; sent < HugeBytes; sent += block.Length)
        {
            await stream.WriteAsync(block);
        }
    }
}
