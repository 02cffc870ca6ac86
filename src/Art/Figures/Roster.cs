using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Units;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Game.Battle.Views;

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
        catalog.Soldier<View>(1001, "gunslinger", Soldiers.Gunslinger);
        catalog.Soldier<View>(1002, "crook", Soldiers.Slugger);
        catalog.Soldier<View>(1003, "militants", Soldiers.Scattergun);
        catalog.Soldier<View>(1004, "petrolbomb", Soldiers.Firebug);
        catalog.Soldier<View>(1005, "assaultrifle", Soldiers.DrumGunner);
        catalog.Soldier<View>(1006, "sniper", Soldiers.Marksman);
        catalog.Soldier<View>(1007, "shield", Soldiers.Doorman);
        catalog.Soldier<View>(1008, "doctor", Soldiers.Sawbones);
        catalog.Soldier<View>(1009, "grenade", Soldiers.Grenadier);
        catalog.Soldier<View>(1010, "warrior", Soldiers.Knuckles);
        catalog.Soldier<View>(1011, "jetpack", Soldiers.Rocketeer);
        catalog.Soldier<View>(1012, "cheerleader", Soldiers.HypeGirl);
        catalog.Soldier<View>(1013, "handyman", Soldiers.Handyman);
        catalog.Soldier<View>(1014, "poisongas", Soldiers.Fumigator);
        catalog.Soldier<View>(1015, "assassins", Soldiers.NightBlade);
        catalog.Soldier<View>(1016, "elitesniper", Soldiers.Deadeye);
        catalog.Soldier<View>(1017, "shadow", Soldiers.Shadow);
        catalog.Soldier<View>(1019, "tanksoldier", Soldiers.Juggernaut);
        catalog.Soldier<View>(1020, "nun", Soldiers.SisterMercy);
        catalog.Soldier<View>(5001, "pumpkin", Monsters.PumpkinBomb);
    }

    private static void AddHeroes(AssetCatalog catalog)
    {
        catalog.Hero<View>(10001, "medic", Heroes.DocHolloway);
        catalog.Hero<View>(10002, "wrecker", Heroes.Wrecker);
        catalog.Hero<View>(10301, "dealer", Heroes.Dealer);
        catalog.Hero<View>(10401, "don", Heroes.Don);
        catalog.Hero<View>(10402, "viper", Heroes.Viper);
        catalog.Hero<View>(10403, "zero", Heroes.Zero);
        catalog.Hero<View>(10404, "darkness", Heroes.Darkness);
        catalog.Hero<View>(10405, "thebeard", Heroes.TheBeard);
        catalog.Hero<View>(10406, "halloween", Heroes.JackLantern);
        catalog.Hero<View>(10407, "tinker", Heroes.Tinker);
    }

    private static void AddOthers(AssetCatalog catalog)
    {
        catalog.Zombie(2001, "zombie", () => Monsters.Shambler);
        catalog.Zombie(2002, "zombiebrute", () => Monsters.Bruiser);
        catalog.Zombie(2003, "zombiespitter", () => Monsters.Spitter);
        catalog.AddTemplate("WoodenStakeSoldier", () => UnitTemplates.Dress<View>(Gadgets.Cargo()).Node);
        catalog.AddTemplate("specialemptymodel", () => UnitTemplates.Dress<View>(Gadgets.Unseen()).Node);
        catalog.AddTemplate("ninjatoken", () => UnitTemplates.Dress<View>(Gadgets.Drone()).Node);
    }

    private static void Soldier<TView>(this AssetCatalog catalog, int id, string name, Func<Livery, Figure> recipe)
        where TView : View, new()
    {
        var character = new Character(name, recipe);
        catalog.AddTemplate($"player_{name}", () => UnitTemplates.Fighter<TView>(character, Livery.Ours));
        catalog.AddTemplate($"enemy_{name}", () => UnitTemplates.Fighter<TView>(character, Livery.Theirs));
        catalog.Portraits($"soldier_head{id}", character);
    }

    private static void Zombie(this AssetCatalog catalog, int id, string name, Func<Figure> recipe)
    {
        var character = new Character(name, _ => recipe());
        catalog.AddTemplate($"enemy_{name}", () => UnitTemplates.Fighter<View>(character, Livery.Theirs));
        catalog.Portraits($"soldier_head{id}", character);
    }

    private static void Hero<TView>(this AssetCatalog catalog, int id, string name, Func<Livery, Figure> recipe)
        where TView : View, new()
    {
        var character = new Character(name, recipe);
        catalog.AddTemplate($"{name}_hero", () => UnitTemplates.Fighter<TView>(character, Livery.Ours));
        catalog.AddTemplate($"{name}_enemy", () => UnitTemplates.Fighter<TView>(character, Livery.Theirs));
        catalog.AddTemplate(name, () => UnitTemplates.Show(character));
        catalog.AddTemplate($"{name}_card", () => UnitTemplates.Card(character));
        catalog.Portraits($"hero_head{id}", character);
    }

    private static void Portraits(this AssetCatalog catalog, string head, Character character)
    {
        catalog.Add(head, () => Sprite.FromTexture(head, character.Head()));
        catalog.Add($"long_{head}", () => Sprite.FromTexture($"long_{head}", character.FullLength()));
    }
}
