using RacketRoad.Engine.Localisation;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>Opens the boss's board; it carries nothing.</summary>
public sealed record UIBattleArrangeHeaderData : IOpenData<UIBattleArrangeHeader>;

/// <summary>
/// The board before a boss fight. It shows the convoy's power in place of a stage, leads back to the boss's page, and
/// starts the fight: a practice pays its gems here, and a challenge first begins on the server, which spends the ticket
/// and deals the fight's seed.
/// </summary>
public sealed partial class UIBattleArrangeHeader : UIBattleArrange
{
    private static WorldBossData Boss => WorldBossData.Instance;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void InitPanelContent()
    {
        base.InitPanelContent();
        TextLevel.Bind(Texts.UIBoss.BossTitle);
        ItemBattleTop.Node.SetActive(false);
    }

    protected override void OnOpen()
    {
        ShowPower();
        ListenerType.OnUpdateBattlePower.Listen(this, ShowPower);
    }

    protected override void OnBackClick()
    {
        // The server is spending the ticket on this fight: leaving now would lose it and start the fight elsewhere.
        if (Boss.IsBeginning)
            return;
        Panels.OpenPanel<UiBossMain>();
        CloseSelf();
        Teams.Restart();
    }

    protected override void OnFightClick()
    {
        if (!Teams.CanFight)
            return;
        if (Boss.BossBattleType != BossBattleType.Practice)
        {
            ZetSdk.LogEvent(
                "startABossChallenge",
                ("level", Hub.PlayerData.Stage),
                ("times", Boss.BossInfo?.LeftTimes ?? 0)
            );
            Boss.SendBeginChallenge(Formation(), DriveOff);
            return;
        }
        // A practice whose gems cannot be paid does not start: the player is offered the gems instead.
        var gems = Hub.ItemListData.GetGemNum();
        if (!Hub.ItemListData.DelItemNum(ConstValue.ItemGem, UiBossMain.PracticeGems))
        {
            Offered.Get<IGemShortfall>().Offer(Math.Max(1, UiBossMain.PracticeGems - gems), leftForShop: CloseSelf);
            return;
        }
        ZetSdk.LogEvent("testABossChallenge", ("level", Hub.PlayerData.Stage));
        DriveOff();
    }

    private void ShowPower() => txt_fight.Text = Loc.Format(Texts.UIBoss.Power, Hub.GetBattlePower());

    /// <summary>
    /// The convoy as it stands, truck by truck and slot for slot, as the server keeps it with the challenge and fights it
    /// again: the same team that the fight builds the player's side from.
    /// </summary>
    private static BossBeginChallengeRequest Formation()
    {
        var team = Hub.PlatformData.ToFightTeam(isPlayer: true);
        var formation = new BossBeginChallengeRequest();
        for (var truck = 0; truck < FightTeam.TruckCount; truck++)
        {
            var row = team[truck];
            formation.HeroList.Add(
                row.Hero is { } hero
                    ? new SingleHero
                    {
                        Id = hero.Id,
                        Star = hero.Star,
                        Level = hero.Level,
                    }
                    : new SingleHero()
            );
            formation.LockedTrucks.Add(row.IsLocked);
            for (var slot = 0; slot < FightTeam.SlotCount; slot++)
            {
                var squad = row[slot];
                formation.SoldierList.Add(new SingleSoldier { Id = squad?.Id ?? 0, Level = squad?.Level ?? 0 });
                formation.SoldierForms.Add(squad?.Form ?? 0);
            }
        }
        return formation;
    }
}
