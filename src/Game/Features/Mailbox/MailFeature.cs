using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>What mail adds to the sign-in: its red dot from the server, and the settling of claims left open.</summary>
public static class MailFeature
{
    public static void Register()
    {
        GainScreens.Instance.Items = ReceivedItems.Show;
        var followUps = SignInFollowUps.Instance;
        // The list pays out what a lost reply left unpaid.
        followUps.Settlements.Add(() =>
        {
            if (MailData.HasOpenClaims)
                MailData.Instance.SendGetAllMailList(_ => { });
        });
        followUps.RedDots[Protocol.RedDotType.Mail] = count =>
        {
            MailData.Instance.RedNum = count;
            ListenerType.OnMailRedDot.Fire();
        };
    }
}
