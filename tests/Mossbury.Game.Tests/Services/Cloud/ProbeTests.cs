/*
 * Checks how HttpProbe judges a server, using a loopback listener that is started in the
 * constructor and stopped in Dispose, so each test case has its own. Serve and Hang choose what a
 * connection gets and pass it to Accept, which takes connections in the background until the stop
 * token is cancelled. Requests that arrive are counted, so a test can tell how often the network
 * was really used. Two tests go further and drive the cloud panel, one with a silent server and
 * one with no probe given.
 */
using System.Net;
using System.Net.Sockets;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Cloud;

/// <summary>The connectivity check against a server of the test's own on this machine's loopback.</summary>
public sealed class ProbeTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so the number is known only after Start.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Raised on a background thread before the reply goes out, so a test that has its answer
    /// already sees the request counted.
    /// </summary>
    private int requests;

    public ProbeTests() => server.Start();

    /// <summary>
    /// Reads the port from the listening socket, so it gives a usable address only between Start
    /// and Stop.
    /// </summary>
    private Uri Address => new($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/up");

    public void Dispose()
    {
        // Cancelling comes first because it ends the accept loop and any answer still held open;
        // the source is disposed last because those tasks use its token.
        stop.Cancel();
        server.Stop();
        stop.Dispose();
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK", true)]
    [InlineData("HTTP/1.1 204 No Content", true)]
    [InlineData("HTTP/1.1 503 Service Unavailable", false)]
    [InlineData("HTTP/1.1 404 Not Found", false)]
    public async Task The_network_is_up_when_the_address_answers_with_success(string statusLine, bool up)
    {
        Serve(statusLine);
        // The time-out is not what is tested here: it only has to outlast a busy machine's answer.
        using var probe = new HttpProbe(Address, TimeSpan.FromSeconds(30));

        Assert.Equal(up, await probe.Check());
        // One request for a failing status as well: a 503 is taken as the answer and not tried
        // again.
        Assert.Equal(1, requests);
    }

    [Fact]
    public async Task A_closed_port_counts_as_down()
    {
        // Kept before Stop, since a stopped listener reports the port 0 it was made with and not
        // the one just closed.
        var address = Address;
        server.Stop();
        using var probe = new HttpProbe(address, TimeSpan.FromSeconds(5));

        Assert.False(await probe.Check());
    }

    [Fact]
    public void A_server_that_never_answers_keeps_no_frame_waiting_and_ends_as_down()
    {
        Hang();
        using var probe = new HttpProbe(Address, TimeSpan.FromSeconds(1.5));
        using var game = new CloudPanelGame(Directory.CreateTempSubdirectory("mossbury-cloud-").FullName, probe: probe);
        // Skipping the drawing keeps the ten frames below short, and they must fit within the 1.5
        // second time-out for the check on the toast to mean anything.
        game.Game.Host.DrawFrames = false;

        // The player taps save; frames go on while the server sits silent. Had they waited for the probe, its
        // time-out would have passed and the answer would be in.
        game.Game.Tap(game.Layer.uploadButton);
        game.Game.Step(10);
        Assert.Null(game.Game.Inside(() => Mossbury.Engine.Interface.Toast.Showing));

        // Once the time-out has passed the answer comes back; a busy machine may take a moment longer to deliver it.
        Thread.Sleep(TimeSpan.FromSeconds(1.7));
        // The answer comes in real time, so frames are stepped until the toast shows. The deadline
        // makes an answer that never comes fail the assertion below instead of looping for ever.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (game.Game.Inside(() => Mossbury.Engine.Interface.Toast.Showing) is null && DateTime.UtcNow < deadline)
        {
            game.Game.Step();
            Thread.Sleep(1);
        }

        Assert.Equal("Please check the network status.", game.Game.Inside(() => Mossbury.Engine.Interface.Toast.Showing));
    }

    [Fact]
    public void Without_a_probe_address_the_check_is_local_and_sends_nothing()
    {
        Serve("HTTP/1.1 200 OK");
        var cloud = Directory.CreateTempSubdirectory("mossbury-cloud-").FullName;
        using var game = new CloudPanelGame(cloud);

        Assert.Equal("Saved", game.Save());

        // No probe was passed to the panel's game, so the local one must be in place, and the save
        // above must have succeeded with it.
        Assert.IsType<LocalProbe>(game.Game.Inside(() => NetworkUtils.Probe));
        Assert.Equal(0, requests);
        Directory.Delete(cloud, recursive: true);
    }

    private void Serve(string statusLine) => Accept(async client =>
    {
        await using var stream = client.GetStream();
        await ReadRequest(stream);
        Interlocked.Increment(ref requests);
        // The blank line ends the headers, and a length of 0 tells the client that no body
        // follows, so it can judge the status without waiting for more.
        var reply = System.Text.Encoding.ASCII.GetBytes($"{statusLine}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(reply, stop.Token);
    });

    /// <summary>
    /// Takes the whole request and then sends nothing while keeping the connection open, so only
    /// the client's own time-out can end its wait. Cancelling the stop token releases the task.
    /// </summary>
    private void Hang() => Accept(async client =>
    {
        await using var stream = client.GetStream();
        await ReadRequest(stream);
        Interlocked.Increment(ref requests);
        await Task.Delay(Timeout.Infinite, stop.Token);
    });

    private void Accept(Func<TcpClient, Task> answer) => _ = Task.Run(async () =>
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await server.AcceptTcpClientAsync(stop.Token);
                // Each connection is answered in a task of its own, so one that hangs does not
                // keep the loop from accepting the next.
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        try
                        {
                            await answer(client);
                        }
                        catch (Exception error) when (error is IOException or OperationCanceledException or SocketException)
                        {
                            // The probe gave up or the test ended.
                        }
                    }
                });
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The server stopped.
        }
    });

    private async Task ReadRequest(NetworkStream stream)
    {
        // A request may arrive in pieces, so the end of the headers is looked for in all the text
        // so far: a first read ending in one line break and a second bringing the other still
        // match.
        var buffer = new byte[4096];
        var text = "";
        while (!text.Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            // Zero bytes mean the client closed its side; without this return the loop would spin
            // on empty reads.
            if (read == 0)
            {
                return;
            }

            text += System.Text.Encoding.ASCII.GetString(buffer, 0, read);
        }
    }
}
