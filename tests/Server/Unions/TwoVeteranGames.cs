namespace RacketRoad.Tests.Server.Unions;

/// <summary>
/// Two veteran players, each in a game of its own on one server and its chat: the host's server serves the guest.
/// </summary>
public abstract class TwoVeteranGames : IDisposable
{
    protected readonly TestGame host = TestGame.AtHome(stage: 46, TestGame.Veteran);
    protected readonly TestGame guest;

    protected TwoVeteranGames() =>
        guest = TestGame.AtHome(
            stage: 46,
            TestGame.Veteran,
            new TestGameOptions
            {
                Seed = 2,
                ServerAddress = host.ServerAddress,
                ChatPort = host.ChatPort,
            }
        );

    public void Dispose()
    {
        guest.Dispose();
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
