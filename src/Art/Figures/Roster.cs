/*
 * Fills an AssetCatalog with named builders, and for figures also with work that can be done
 * ahead, so registering makes no models itself. Register runs three tables, whose rows go through
 * the private extension methods below. Each row makes one Character, and the closures registered
 * for it share that object, so its clips and meshes are built once and used by several templates.
 * Names are put together from a row's name, while portrait names come from its id.
 */
using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Units;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Variants;

namespace RacketRoad.Art.Figures;

/// <summary>Every unit's templates and portraits, under the names that the tables use.</summary>
public static class Roster
{
    public static void Register(AssetCatalog catalog)
    {
        AddSoldiers(catalog);
        AddHeroes(catalog);
        AddOthers(catalog);
    }

    private static void AddSoldiers(AssetCatalog catalog)
    {
        // A GpuSoldier row is played by the GPU animator and is viewed as a plain PlayerView; a
        // Soldier row gets an AnimatorController and may choose its view type.
        catalog.GpuSoldier(1001, "gunslinger", Soldiers.Gunslinger);
        // This row yields player_crook, player_crook_show and enemy_crook, then soldier_head1002
        // and long_soldier_head1002.
        catalog.Soldier<PlayerView>(1002, "crook", Soldiers.Slugger);
        catalog.GpuSoldier(1003, "militants", Soldiers.Scattergun);
        catalog.GpuSoldier(1004, "petrolbomb", Soldiers.Firebug);
        catalog.GpuSoldier(1005, "assaultrifle", Soldiers.DrumGunner);
        catalog.GpuSoldier(1006, "sniper", Soldiers.Marksman);
        catalog.GpuSoldier(1007, "shield", Soldiers.Doorman);
        catalog.GpuSoldier(1008, "doctor", Soldiers.Sawbones);
        catalog.GpuSoldier(1009, "grenade", Soldiers.Grenadier);
        catalog.Soldier<DraggerView>(1010, "warrior", Soldiers.Knuckles);
        catalog.GpuSoldier(1011, "jetpack", Soldiers.Rocketeer);
        catalog.GpuSoldier(1012, "cheerleader", Soldiers.HypeGirl);
        catalog.Soldier<PlayerView>(1013, "handyman", Soldiers.Handyman);
        catalog.GpuSoldier(1014, "poisongas", Soldiers.Fumigator);
        catalog.Soldier<PlayerView>(1015, "assassins", Soldiers.NightBlade);
        catalog.GpuSoldier(1016, "elitesniper", Soldiers.Deadeye);
        // The two trailing strings travel through the params array to AnimationTree.SkillClips.
        // The other GpuSoldier rows leave that array empty.
        catalog.GpuSoldier(1017, "shadow", Soldiers.Shadow, "Shadow_Jump_falsh_Start", "Shadow_Jump_falsh_End");
        catalog.GpuSoldier(1019, "tanksoldier", Soldiers.Juggernaut);
        catalog.GpuSoldier(1020, "nun", Soldiers.SisterMercy);
        // Though its figure comes from Monsters, it is registered as a soldier and so has
        // templates for both sides and a close-up.
        catalog.Soldier<PlayerView>(5001, "pumpkin", Monsters.PumpkinBomb);
    }

    private static void AddHeroes(AssetCatalog catalog)
    {
        catalog.Hero<PlayerView>(10001, "medic", Heroes.DocHolloway);
        catalog.Hero<PlayerView>(10002, "wrecker", Heroes.Wrecker);
        catalog.Hero<PlayerView>(10301, "dealer", Heroes.Dealer);
        catalog.Hero<PlayerView>(10401, "don", Heroes.Don);
        catalog.Hero<CarHeroView>(10402, "viper", Heroes.Viper);
        catalog.Hero<NinjaHeroView>(10403, "zero", Heroes.Zero);
        catalog.Hero<PlayerView>(10404, "darkness", Heroes.Darkness);
        catalog.Hero<TheBeardView>(10405, "thebeard", Heroes.TheBeard);
        catalog.Hero<PlayerView>(10406, "halloween", Heroes.JackLantern);
        // Choosing DupView makes UnitTemplates.Fighter add DupView.MostDups inactive holograms
        // under the fighter, so one copy of this hero holds many models.
        catalog.Hero<DupView>(10407, "tinker", Heroes.Tinker);
    }

    private static void AddOthers(AssetCatalog catalog)
    {
        // The lambda puts off reading the figure until the Character first needs its recipe.
        catalog.Zombie(2001, "zombie", () => Monsters.Shambler);
        catalog.Zombie(2002, "zombiebrute", () => Monsters.Bruiser);
        catalog.Zombie(2003, "zombiespitter", () => Monsters.Spitter);
        // These three have no Character, hence no portraits and nothing to prepare. Their node is
        // made whole whenever the builder runs, and FightGrowth is not set on it.
        catalog.AddTemplate("WoodenStakeSoldier", () => UnitTemplates.Dress<PlayerView>(Gadgets.Cargo()).Node);
        catalog.AddTemplate("specialemptymodel", () => UnitTemplates.Dress<PlayerView>(Gadgets.Unseen()).Node);
        catalog.AddTemplate("ninjatoken", () => UnitTemplates.Dress<RangerView>(Gadgets.Drone()).Node);
    }

    private static void Soldier<TView>(this AssetCatalog catalog, int id, string name, Func<Livery, Figure> recipe)
        where TView : PlayerView, new() =>
        catalog.Soldier(id, new Character(name, recipe), UnitTemplates.Fighter<TView>);

    private static void GpuSoldier(
        this AssetCatalog catalog,
        int id,
        string name,
        Func<Livery, Figure> recipe,
        params string[] skillClips
    ) =>
        catalog.Soldier(
            id,
            new Character(name, recipe),
            (character, side) => UnitTemplates.GpuFighter(character, side, skillClips)
        );

    /// <summary>
    /// Work done ahead helps only if its side and detail match what the builder asks for, because
    /// meshes are kept under that pair. Both fighters use Detail.Normal, which is Prepare's
    /// default.
    /// </summary>
    private static void Soldier(
        this AssetCatalog catalog,
        int id,
        Character character,
        Func<Character, Livery, Node> fighter
    )
    {
        catalog.AddTemplate(
            $"player_{character.Name}",
            () => fighter(character, Livery.Ours),
            () => character.Prepare(Livery.Ours)
        );
        // Exhibit cuts its model in Livery.Ours at Detail.CloseUp, so the same pair is prepared
        // here.
        catalog.AddTemplate(
            $"player_{character.Name}_show",
            () => UnitTemplates.CloseUp(character),
            () => character.Prepare(Livery.Ours, Detail.CloseUp)
        );
        catalog.AddTemplate(
            $"enemy_{character.Name}",
            () => fighter(character, Livery.Theirs),
            () => character.Prepare(Livery.Theirs)
        );
        catalog.Portraits($"soldier_head{id}", character);
    }

    /// <summary>
    /// Zombies fight on one side only, so there is an enemy template but no player or show
    /// template.
    /// </summary>
    private static void Zombie(this AssetCatalog catalog, int id, string name, Func<Figure> recipe)
    {
        // The livery is dropped: the recipe gives the same figure whichever side is asked for, and
        // the portraits, which ask for Livery.Ours, show it too.
        var character = new Character(name, _ => recipe());
        catalog.AddTemplate(
            $"enemy_{name}",
            () => UnitTemplates.Fighter<PlayerView>(character, Livery.Theirs),
            () => character.Prepare(Livery.Theirs)
        );
        // Zombies share the soldier_head prefix with soldiers, so an id must be unique across both
        // tables.
        catalog.Portraits($"soldier_head{id}", character);
    }

    private static void Hero<TView>(this AssetCatalog catalog, int id, string name, Func<Livery, Figure> recipe)
        where TView : PlayerView, new()
    {
        // For "dealer" the names are dealer_hero, dealer_enemy, dealer and dealer_card. The bare
        // name is the preview model, not a fighter.
        var character = new Character(name, recipe);
        catalog.AddTemplate(
            $"{name}_hero",
            () => UnitTemplates.Fighter<TView>(character, Livery.Ours),
            () => character.Prepare(Livery.Ours)
        );
        catalog.AddTemplate(
            $"{name}_enemy",
            () => UnitTemplates.Fighter<TView>(character, Livery.Theirs),
            () => character.Prepare(Livery.Theirs)
        );
        catalog.AddTemplate(
            name,
            () => UnitTemplates.Show(character),
            () => character.Prepare(Livery.Ours, Detail.CloseUp)
        );
        // The card needs the same meshes as the preview above, so whichever is prepared second
        // finds them already built.
        catalog.AddTemplate(
            $"{name}_card",
            () => UnitTemplates.Card(character),
            () => character.Prepare(Livery.Ours, Detail.CloseUp)
        );
        catalog.Portraits($"hero_head{id}", character);
    }

    private static void Portraits(this AssetCatalog catalog, string head, Character character)
    {
        // Both portraits show one statue mesh. Preparing either readies the other, and a second
        // call only reads the stored value.
        catalog.Add(head, () => Sprite.FromTexture(head, character.Head()), character.PreparePortraits);
        catalog.Add(
            $"long_{head}",
            () => Sprite.FromTexture($"long_{head}", character.FullLength()),
            character.PreparePortraits
        );
    }
}
