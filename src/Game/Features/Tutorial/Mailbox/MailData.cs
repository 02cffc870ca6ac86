namespace RacketRoad.Game.Features.Tutorial.Mailbox;

/// <summary>The player's mail.</summary>
public sealed partial class MailData : Singleton<MailData>
{
    /// <summary>Unread mails, as the server last counted them.</summary>
    public int RedNum { get; set; }
}
