/*
 * Builds a hidden command panel and a frame rate label above the rest of the UI, and passes typed
 * commands to CheatCommands. Install makes the layout and attaches the component, whose OnCreate
 * connects the input and starts the timer for the preset. Update toggles the panel, and LoadPreset
 * fills the board through Place.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>The developers' cheat console. The back-quote key shows and hides it.</summary>
public sealed class GMDebug : Widget
{
    private const int InFrontOfAll = 2000;
    private const int PresetDelayMs = 1000;

    private RectNode Console = null!;
    private TextInput Command = null!;

    /// <summary>The first console made in this run.</summary>
    public static GMDebug? Instance => Runtime.Find<GMDebug>();

    /// <summary>A board that replaces the player's a second after the console is made.</summary>
    public (IReadOnlyList<SoldierData> Heroes, IReadOnlyList<SoldierData> Soldiers)? Preset { get; set; }

    /// <summary>
    /// Layout comes first because it sets Console and Command, which OnCreate and Update use.
    /// Preset is read only when the timer ends, so the caller can still set it on the returned
    /// console.
    /// </summary>
    public static GMDebug Install()
    {
        var tools = new GMDebug();
        var root = tools.Layout().Named(nameof(GMDebug));
        root.SortOrder = InFrontOfAll;
        root.Add(tools);
        root.SetParent(UiLayers.CanvasPanel);
        return tools;
    }

    protected override void OnCreate()
    {
        // A later console works too, but leaves the first one registered.
        if (Instance is null)
            Runtime.Set(this);
        Command.Submitted += _ => Run();
        Timers.After(PresetDelayMs, LoadPreset);
    }

    protected override void Update()
    {
        if (!Input.IsPressed(Key.Backquote))
            return;
        Console.SetActive(!Console.ActiveSelf);
        if (Console.ActiveSelf)
            Command.Focus();
    }

    /// <summary>
    /// Units without a valid id are dropped before numbering, so the rest close up: of three units
    /// whose second has id 0, the others take slots 0 and 1. Units beyond the number of slots are
    /// ignored. Each slot holds a fresh uid, under which FromPool finds the unit.
    /// </summary>
    private static void Place(IEnumerable<SoldierData> units, PlatFormData board, List<int> slots)
    {
        foreach (var (slot, unit) in units.Where(unit => unit.SoldierId >= 1).Take(slots.Count).Index())
        {
            slots[slot] = GameDataMgr.Instance.GetUniqueID();
            board.FromPool[slots[slot]] = unit;
        }
    }

    private RectNode Layout()
    {
        var root = Kit.Overlay(
            Kit.Text(out var fps, TextStyles.Small).At(Anchor.BottomLeft, 8, Kit.TabBarHeight + 8),
            Kit.Panel(
                    Surface.Navy,
                    Kit.Row(
                        Kit.Field(Texts.GMDebug.Command, out Command),
                        Kit.Button(ButtonStyle.Danger, Texts.GMDebug.Run, out var run).Compact()
                    ),
                    Kit.Literal(CheatCommands.Help, TextStyles.Note)
                )
                .Wide(Kit.PageContentWidth)
                .At(Anchor.Top, y: -Kit.TopBarHeight)
                .Hidden()
                .As(out Console)
        );
        // The label lies outside the panel, so it stays visible while the console is hidden.
        fps.Node.Add<FPSShow>();
        run.Clicked += Run;
        return root;
    }

    private void Run()
    {
        // The key that toggles the console can also type its character into the field, so
        // back-quotes are removed. A refused command stays there for correction.
        if (CheatCommands.Run(Command.Text.Replace("`", "")))
            Command.Text = "";
    }

    private void LoadPreset()
    {
        if (Preset is not var (heroes, soldiers))
            return;
        var board = GameDataMgr.Instance.PlatformData;
        // Runs before both Place calls, so that it does not act on the preset's units.
        board.RecycleUnit();
        Place(heroes, board, board.Heroes);
        Place(soldiers, board, board.Soldiers);
    }
}
