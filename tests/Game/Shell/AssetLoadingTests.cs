/*
 * Pins down when the asset loaders answer their callbacks and what they log when they can't. The
 * constructor puts one template and one text in the catalog, and each test has the callbacks write
 * to a shared list. Looking at that list before and after a Step shows whether an answer came
 * inside the call or on a later frame.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Shell;

public sealed class AssetLoadingTests : RuntimeFixture
{
    private readonly List<string> heard = [];

    public AssetLoadingTests()
    {
        Assets.Catalog.AddTemplate("UIMainMap", () => new Node());
        Assets.Catalog.Add("cfg", () => "{}");
    }

    private static ResourceLoadManager Manager => ResourceLoadManager.Instance;

    [Fact]
    public void A_template_comes_a_frame_later_and_at_once_once_loaded_in_any_case_of_its_name()
    {
        var parent = NewNode();
        Manager.LoadObjInstantiate("uimainmap", copy => heard.Add($"first under {copy.Parent == parent}"), parent);
        Assert.Empty(heard);
        Step();

        // No Step follows before the check, so this answer must come inside the call. The copy is
        // named as asked for here, not as the catalog spells it.
        Manager.LoadAsset<Node>("UiMainMap", copy => heard.Add($"second {copy.Name}"));
        Assert.Equal(["first under True", "second UiMainMap"], heard);

        Manager.ReleaseAssets("UIMAINMAP");
        // The release, in yet another case, dropped the loaded template, so the count stays at two
        // until the next frame.
        Manager.LoadObjInstantiate("UIMainMap", _ => heard.Add("after release"));
        Assert.Equal(2, heard.Count);
        Step();
        Assert.Equal("after release", heard[^1]);
    }

    [Fact]
    public void Any_other_asset_always_comes_on_a_later_frame()
    {
        Manager.LoadOtherAsset<string>("cfg", heard.Add);
        Step();
        // Unlike a template, an asset that was already loaded still waits for a frame.
        Manager.LoadOtherAsset<string>("CFG", heard.Add);
        Assert.Single(heard);
        Step();
        Assert.Equal(["{}", "{}"], heard);
    }

    [Fact]
    public void Unknown_names_and_empty_paths_are_logged_and_empty_paths_answer_at_once()
    {
        Manager.LoadOtherAsset<string>("nothing", heard.Add);
        Manager.LoadSpriteToImage("nothing", NewNode(), () => heard.Add("sprite"));
        Loader.LoadTextAsync("", text => heard.Add(text ?? "null"));
        Loader.LoadAssetAsync<string>("Config/missing.json", text => heard.Add(text ?? "null later"));
        Assert.Equal(["null"], heard);
        Step();

        // The missing file answers with null a frame later, while the two requests for an unknown
        // name get no callback at all.
        Assert.Equal(["null", "null later"], heard);
        Assert.Equal(
            [
                "no find AssetsName:nothing",
                "async load text asset name is null or empty",
                "load asset Config/missing.json is null",
            ],
            Runtime.Logs.TakeErrors().Select(error => error.Message)
        );
    }

    [Theory]
    [InlineData("cfg", "cfg.json")]
    [InlineData("cfg.json", "cfg.json")]
    public void A_json_path_gets_its_extension_once(string name, string path) =>
        Assert.Equal(path, Loader.R.GetJson(name));
}
