using System.Diagnostics.Tracing;

namespace Huegate.Backend.Tests;

public sealed class OfflineTests : OnlineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_opens_connections_only_once_it_has_been_given_addresses(bool hasAddresses)
    {
        using var network = new NetworkWatch();
        using var game = HeadlessGame.Start(settings: hasAddresses ? Server.GameSettings : null);
        game.RedeemGiftCode("WELCOME", "Gift claimed successfully!");
        game.Restart();
        WinLevel(game);
        Assert.Equal(hasAddresses, network.WasUsed);
    }

    /// <summary>Hears of every web request, name lookup and outgoing socket of the process, whoever makes it.</summary>
    private sealed class NetworkWatch : EventListener
    {
        public bool WasUsed { get; private set; }

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name is "System.Net.Http" or "System.Net.Sockets" or "System.Net.NameResolution")
                EnableEvents(eventSource, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (eventData.EventName is "RequestStart" or "ConnectStart" or "ResolutionStart") WasUsed = true;
        }
    }
}
