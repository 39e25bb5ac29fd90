/*
 * Checks the debug panel's alias command against a real HTTP exchange on the loopback address.
 * Each case starts a one-shot TCP server on a background task, points the game's alias setting at
 * it, presses the button, and then compares the log and the error count. The server task returns
 * the raw request, which is awaited only after the game is disposed, to check the posted body and
 * the absence of an authorization header.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Runtime.Tests;

public sealed class AliasCommandTests
{
    private const string Prefix = "[TestGenerateAlias] ";

    [Theory]
    [InlineData(200, """{"result":{"success":true,"alias":"AB12","documentId":"d","timestamp":{"s":1}}}""", "Generated alias: AB12", 0)]
    [InlineData(200, """{"result":{"success":false,"error":"taken"}}""", "❌ FAILED: taken", 1)]
    [InlineData(200, """{"success":false,"error":"x"}""", "❌ FAILED: Unknown error", 1)]
    [InlineData(200, "<html>", "Exception: ", 1)]
    [InlineData(500, "broken", "Response Code: 500", 3)]
    public async Task The_command_posts_the_device_id_and_logs_the_answer(int status, string answer, string line, int errors)
    {
        // Port 0 lets the system pick a free port. The listener must be started before
        // LocalEndpoint is put into the settings, or the address would still carry port 0.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var request = Task.Run(() => AnswerOnce(listener, status, answer));
        string deviceId;
        using (var game = HeadlessGame.Start(
            settings: $"{{ developer: {{ password: '{HeadlessGame.DebugPassword}', aliasUrl: 'http://{listener.LocalEndpoint}/' }} }}"))
        {
            game.ExpectError(Prefix);
            game.OpenDebugPanel("Alias Test");
            game.Cheat("Test Generate Alias");
            deviceId = Platform.Device.Id;

            Assert.Contains(game.LogLines, logged => logged.StartsWith(Prefix + line));
            Assert.Equal(errors, game.Errors.Count());
        }

        Assert.EndsWith($$$"""{"data":{"documentId":"{{{deviceId}}}"}}""", await request);
        Assert.DoesNotContain("Authorization", await request);
    }

    private static string AnswerOnce(TcpListener listener, int status, string answer)
    {
        using var client = listener.AcceptTcpClient();
        var stream = client.GetStream();
        // Reads until the two braces that close the posted JSON, or until the stream ends. Waiting
        // for the end alone would hang, because the client holds the connection open for its
        // answer.
        var request = "";
        while (!request.EndsWith("}}") && stream.ReadByte() is >= 0 and var next) request += (char)next;
        // Content-Length counts characters, which equals the byte count only while the answers
        // stay ASCII.
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\nContent-Length: {answer.Length}\r\nConnection: close\r\n\r\n{answer}"));
        return request;
    }
}
