using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using RacketRoad.Game.Battle.Developer;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace RacketRoad.Tests.Game;

/// <summary>
/// The layers inside the game: the features may use the battle and the framework, the battle may use the framework
/// and the features' models, and the framework names no feature and no screen of the battle.
/// </summary>
public sealed class LayersTests
{
    private const string FrameworkNamespaces = @"^RacketRoad\.Game\.(Shell|UI|Net|Platform|Data|Services)(\..+)?$";
    private const string BattleNamespaces = @"^RacketRoad\.Game\.Battle(\..+)?$";
    private const string FeatureNamespaces = @"^RacketRoad\.Game\.Features(\..+)?$";
    private const string DataNamespaces = @"^RacketRoad\.Game\.Data(\..+)?$";

    internal static readonly Architecture Game = new ArchLoader().LoadAssemblies(typeof(GameMain).Assembly).Build();

    private static readonly IObjectProvider<IType> Features = Types()
        .That()
        .ResideInNamespaceMatching(FeatureNamespaces)
        .As("features");

    private static readonly IObjectProvider<IType> FeaturePanels = PanelsIn(
        FeatureNamespaces,
        "panels of features, or their open data"
    );

    // The one exception: the developer's tool in the scene that a new save reads its stage and squad from.
    private static readonly IObjectProvider<IType> BattleSceneParts = Types()
        .That()
        .AreAssignableTo(typeof(Component))
        .And()
        .ResideInNamespaceMatching(BattleNamespaces)
        .And()
        .AreNot(typeof(BattleMergeTool))
        .As("parts of the battle's scene");

    private static readonly IObjectProvider<IType> BattleScreens = PanelsIn(
        BattleNamespaces,
        "screens of the battle, or their open data"
    );

    [Fact]
    public void The_framework_names_no_feature()
    {
        // The one exception: the hub of the player's data, for the few operations of its own that reach a feature.
        Types()
            .That()
            .ResideInNamespaceMatching(FrameworkNamespaces)
            .And()
            .AreNot(typeof(GameDataMgr))
            .Should()
            .NotDependOnAny(Features)
            .Because("a feature registers what it adds to the framework at start")
            .Check(Game);
    }

    [Fact]
    public void The_hub_of_the_data_reaches_only_the_features_it_has_operations_for() =>
        Types()
            .That()
            .Are(typeof(GameDataMgr))
            .Should()
            .NotDependOnAny(
                Types()
                    .That()
                    .ResideInNamespaceMatching(FeatureNamespaces)
                    .And()
                    .AreNot(
                        // The tavern's standing pools, the boxes handed over from the victory screen, the pass's
                        // experience from an item and VIP's longer idle time.
                        typeof(RecruitingModels),
                        typeof(TavernData),
                        typeof(BoxSlotData),
                        typeof(EventsModels),
                        typeof(BattlePassData),
                        typeof(VipSubscribeData)
                    )
                    .As("features other than those")
            )
            .Because(
                "each feature makes and keeps its own models, from its own part of the save; the list only shrinks"
            )
            .Check(Game);

    [Fact]
    public void The_hub_of_the_data_opens_no_panel_of_a_feature() =>
        Types()
            .That()
            .Are(typeof(GameDataMgr))
            .Should()
            .NotDependOnAny(FeaturePanels)
            .Because("a feature opens its own panels")
            .Check(Game);

    [Fact]
    public void The_save_record_names_no_feature() =>
        Types()
            .That()
            .ResideInNamespaceMatching(@"^RacketRoad\.Game\.Data\.Save$")
            .Should()
            .NotDependOnAny(Features)
            .Because("a feature registers its part of the save, which keeps its fields in its own folder")
            .Check(Game);

    [Fact]
    public void The_data_drives_no_part_of_the_battle_scene() =>
        Types()
            .That()
            .ResideInNamespaceMatching(DataNamespaces)
            .Should()
            .NotDependOnAny(BattleSceneParts)
            .Because("the data raises an event, and the board or the battle acts on it and opens its screens")
            .Check(Game);

    [Fact]
    public void The_framework_names_no_battle_screen() =>
        Types()
            .That()
            .ResideInNamespaceMatching(FrameworkNamespaces)
            .Should()
            .NotDependOnAny(BattleScreens)
            .Because("the shell asks the battle, which opens and closes its own screens")
            .Check(Game);

    [Fact]
    public void The_battle_opens_no_panel_of_a_feature() =>
        Types()
            .That()
            .ResideInNamespaceMatching(BattleNamespaces)
            .Should()
            .NotDependOnAny(FeaturePanels)
            .Because("a battle screen asks the feature, which opens its own panels")
            .Check(Game);

    // The conditions join from left to right: (a panel or open data) and in those namespaces.
    private static IObjectProvider<IType> PanelsIn(string namespaces, string description) =>
        Types()
            .That()
            .AreAssignableTo(typeof(UIPanel))
            .Or()
            .AreAssignableTo(typeof(IOpenData<>))
            .And()
            .ResideInNamespaceMatching(namespaces)
            .As(description);
}
