using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Records;

/// <summary>One arena fight of the player's: who, their cups, the result with its cups, how long ago, and revenge.</summary>
public sealed partial class RecordItem : Widget
{
    /// <summary>The colour of a won fight's result.</summary>
    public static readonly Color WinColor = new(0, 0.67f, 0.91f, 1);

    /// <summary>The colour of a lost fight's result.</summary>
    public static readonly Color LoseColor = new(1, 0, 0, 1);

    private Action? revenge;
    private Action? open;

    public static RecordItem Create()
    {
        var row = new RecordItem();
        return row.Layout().Add(row);
    }

    public bool CanRevenge => BtnRevenge.Node.ActiveSelf;

    public string Result => ResultText.Text;

    /// <summary>How long ago the fight was, as the row shows it.</summary>
    public string Ago => TimeText.Text;

    public void Fill(ArenaRecord record, bool canRevenge, Action onRevenge, Action onOpen)
    {
        PlayerName.Text = record.PlayerName;
        CupNum.Text = Invariant($"{record.CupNum}");
        BtnRevenge.Node.SetActive(canRevenge);
        Direction.Bind(record.IsBeFight ? Texts.UIArenaRecord.Attacked : Texts.UIArenaRecord.Attack);
        DirectionIcon.SpriteName = record.IsBeFight ? Sprites.IconShield : Sprites.IconAttack;
        if (record.IsWin)
        {
            ResultText.Color = WinColor;
            ResultText.Bind(() => Loc.Get(Texts.UIArenaRecord.Win, "Win") + Invariant($" +{record.CupChange}"));
        }
        else
        {
            ResultText.Color = LoseColor;
            ResultText.Bind(() => Loc.Get(Texts.UIArenaRecord.Lose, "Lose") + Invariant($" -{record.CupChange}"));
        }
        revenge = canRevenge ? onRevenge : null;
        open = onOpen;
        var ago = TimeTool.GetTimeStamp() - record.Time;
        TimeText.Bind(() => TimeTool.GetTimeAgo(ago));
    }

    private void OnRevenge() => revenge?.Invoke();

    private void OnOpen() => open?.Invoke();
}
