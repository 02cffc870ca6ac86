using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>What the drop panel tells when a drop has reached the counter.</summary>
public sealed record UIBattleHeaderDropData : IOpenData<UIBattleHeaderDrop>
{
    public Action AddRespect { get; init; } = () => { };
}

/// <summary>
/// The honour that the boss sheds: each drop leaps from the boss to one of five places on the screen in turn, lies a
/// moment, and flies into the HUD's counter, which counts it as it arrives.
/// </summary>
public sealed class UIBattleHeaderDrop : UIPanel<UIBattleHeaderDropData>
{
    private const float DropSize = 84;

    /// <summary>Where drops land, in turn, and how high their arc rises on the way.</summary>
    private static readonly (Vector3 v3, float height)[] EndPoses =
    [
        (new(390, 0, 0), 600),
        (new(92, -16, 0), 500),
        (new(-156, -16, 0), 500),
        (new(-300, -30, 0), 500),
        (new(-480, 413, 0), 600),
    ];

    private readonly Queue<BattleDamageItem> dropItems = [];
    private RectNode dropitemparent = null!;
    private int index;

    /// <summary>The header that drops fly to; without one they fly to the default corner.</summary>
    public RectNode? Header { get; set; }

    /// <summary>The place that the last drop took.</summary>
    public int Index => index;

    public BattleDamageItem GreateDrop()
    {
        index = (index + 1) % EndPoses.Length;
        var drop = dropItems.TryDequeue(out var used) ? used : NewDrop();
        var node = drop.Node;
        node.LocalScale = Vector3.One;
        node.SetAsLastSibling();
        node.SetActive(true);
        var (end, height) = EndPoses[index];
        drop.WorldBossDropRespect(
            BossHud.TankOnScreen(),
            () =>
            {
                Data.AddRespect();
                node.SetActive(false);
                dropItems.Enqueue(drop);
            },
            end,
            height,
            Header
        );
        return drop;
    }

    protected override void OnOpen() => index = 0;

    protected override Node Layout() => Kit.Overlay(Kit.Overlay().As(out dropitemparent));

    private BattleDamageItem NewDrop()
    {
        var icon = Kit.Icon(Sprites.ItemIconHonor, out var image, DropSize).Astride(Anchor.Center);
        dropitemparent.With(icon);
        return icon.Add(new BattleDamageItem(new Label(), image));
    }
}
