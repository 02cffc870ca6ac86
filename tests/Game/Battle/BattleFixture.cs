using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Clips;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>
/// The battle systems with no screens and no end rule, on the shipped tables plus a test's own rows.
/// The vehicles stand still unless a test unlocks them.
/// </summary>
public abstract class BattleFixture : RuntimeFixture
{
    protected const int Shot = 990001;
    protected const string EffectAsset = "test_effect";

    protected static EntityData_SkillCfg PlainShot { get; } =
        new()
        {
            Id = Shot,
            SkillType = (int)SkillTypes.Missile,
            Category = (int)SkillCategory.MainSkill,
            AnimState = "attack1",
            SkillOutput = 1,
            TargetCount = 1,
        };

    protected static EntityData_BuffCfg Buff(int id, BuffFlag kind, float seconds = 10) =>
        new()
        {
            Id = id,
            BuffType = (int)kind,
            Duration = seconds,
            Chance = 1,
            MaxOverlays = 1,
            CaromTimes = 1,
            SkillOutput = 1,
        };

    protected static EntityData_EffectCfg Effect(int id) =>
        new()
        {
            Id = id,
            Path = EffectAsset,
            Position = [1],
            Scale = 1,
        };

    protected static Dictionary<string, float> Extra(params (string Key, float Value)[] values) =>
        values.ToDictionary(entry => entry.Key, entry => entry.Value);

    protected static Dictionary<int, float> Attr(StatFlag stat, float value) => new() { [(int)stat] = value };

    protected static GameEntity[] Effects() => EffectsManager.Instance.Entities.GetEntities();

    /// <summary>Call it first: the host indexes the tables when it is created.</summary>
    protected static void Begin(params object[] rows)
    {
        // These would need art; a row without an asset shows nothing.
        var unseen = new[] { 1126, 3002, 3019, 3020 }.Select(id => new EntityData_EffectCfg { Id = id });
        TableSet.Current = ConfigManager.Shipped.With([
            Battlefield.Dummy,
            Battlefield.DummyHero,
            PlainShot,
            .. unseen,
            .. rows,
        ]);
        Assets.Catalog.AddTemplate(EffectAsset, () => new Node(EffectAsset).Add<EffectView>().Node);

        // Outside the scene it only says what kind of battle this is, and does not start the game.
        Runtime.Set(new GameMain());
        var stage = StageManager.Instance;
        (stage.Enabled, stage.State, stage.VehicalLock) = (false, StageState.Battle, true);
        GameManager.Instance.ReStart();
        // The fight times the dummies' casts from their own clips, which a test's link adds.
        FightWorld.Current.Clips = ClipTable.Shipped.Copy();
    }

    protected void Play(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));
}
