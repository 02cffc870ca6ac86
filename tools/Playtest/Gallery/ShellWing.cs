/*
 * Arranges the exhibits of the shell for the gallery. The curator gives each one a fresh game,
 * runs its method here, waits for its Settle time and takes the picture, so a method has to end
 * with the wanted screen up. The loading screen's exhibits restart the game without waiting for
 * home, since they picture what comes before it.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery;

/// <summary>The loading screen, the common dialog and toast, the shared widgets and the developers' console.</summary>
public sealed class ShellWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UILoading), game => game.Restart(waitForHome: false)),
            new($"{nameof(UILoading)}-offline", StartOffline),
            new($"{nameof(UILoading)}-damaged", StartOnDamagedTables),
            Exhibit.Of<UICommonTips>(() =>
                new UICommonTipsData
                {
                    Tips = Loc.Get(Texts.UIArena.NewVersionDes),
                    Tips2 = Loc.Get(Texts.UILoading.Hint),
                    IsTwoBtn = true,
                }
            ),
            new(nameof(UICommonToast), _ => UIHelp.Toast(Texts.UIArena.TicketNotEnough)),
            new(nameof(ItemSoldier), ShowCards) { Settle = 0.7f },
            new(nameof(GMDebug), OpenConsole),
        ];

    private static void StartOffline(TestGame game)
    {
        // Stopped before the restart, so that the new launch finds no server.
        game.StopServer();
        game.Expecting(() =>
        {
            game.Restart(waitForHome: false);
            game.WaitFor<UICommonTips>();
            game.Wait(10);
        });
    }

    /// <summary>The loading screen's report of tables that fail their checksum, the reader's words beneath.</summary>
    private static void StartOnDamagedTables(TestGame game)
    {
        var folder = Directory.CreateTempSubdirectory("racket-road-gallery-");
        var damaged = Path.Combine(folder.FullName, "Config.data");
        var config = File.ReadAllBytes(ConfigManager.ShippedPath);
        // Flipping the lowest bit of the last byte, 0x41 to 0x40 for instance, damages the content
        // while the length stays the same. Only the temporary copy is changed.
        config[^1] ^= 1;
        File.WriteAllBytes(damaged, config);
        string reason;
        try
        {
            ConfigManager.LoadConfig(damaged);
            // Reached only if the damaged tables load. The catch below is for another exception,
            // so this one gets to the curator, which lists it as a fault; the folder is deleted
            // either way.
            throw new PlaytestException("Tables with a flipped byte were read as sound.");
        }
        catch (ConfigException failure)
        {
            reason = failure.Message;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        // The damaged copy is gone by now; the restarted game's loading screen is handed the
        // reason caught above.
        game.Restart(waitForHome: false);
        game.WaitFor<UILoading>().ShowFailure(reason);
        game.WaitFor<UICommonTips>();
    }

    private static void ShowCards(TestGame game)
    {
        var units = game.Hub.GetAllGetUnits().Values.Reverse().ToList();
        var page = Kit.Page(
            Texts.UICommonTips.Title,
            out var back,
            Lists.Grid(out var grid, ItemSoldier.Create, ItemSoldierBase.CardWidth, ItemSoldierBase.CardHeight, gap: 32)
        );
        page.SetParent(UiLayers.CanvasPanel);
        // The with expression copies the unit, so the hub's own keep their levels. Levels run from
        // 1 to SoldierMaxLevel and then start at 1 again.
        grid.Init(
            (card, index) =>
                card.OnInit(
                    units[index] with
                    {
                        Level = index % ConstValue.SoldierMaxLevel + 1,
                    },
                    !units[index].IsHero,
                    isLongIcon: true
                ),
            units.Count
        );
        ItemCollectEffect.Create(CollectType.Cash, Sprites.ItemIconMoney, page).ShowCollectAnim(300, back.Node);
    }

    private static void OpenConsole(TestGame game)
    {
        // Installed first, so that the key press finds the console.
        GMDebug.Install();
        game.Press(Key.Backquote);
        game.Type("sod,1001,2,5");
    }
}
