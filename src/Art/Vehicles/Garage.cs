/*
 * Tells the asset catalog how to make each vehicle by name. Register uses local helpers that wrap
 * a vehicle in two functions, one that creates a copy and one that builds its meshes ahead; a
 * train's name gets a suffix for each of its vehicles. The getters are lambdas, so a vehicle is
 * looked up on use, and each lookup returns the same Vehicle, which lets prepared meshes serve
 * later copies.
 */
namespace RacketRoad.Art.Vehicles;

/// <summary>Registers the vehicles under the names that the tables use.</summary>
internal static class Garage
{
    public static void Register(AssetCatalog catalog)
    {
        Add("basetruckcar", () => Trucks.Ours);
        Add("basetruckcar_d", () => Trucks.Theirs);
        Add("soldiertruckcar", () => Trucks.OurReinforcements);
        Add("soldiertruckcar_d", () => Trucks.TheirReinforcements);
        Add("medic_car", () => Cars.Ambulance);
        Add("wrecker_car", () => Cars.TowTruck);
        Add("dealer_car", () => Cars.CasinoLimousine);
        Add("thebeard_cannocar", () => Cars.CannonPickup);
        Add("halloween_car", () => Cars.Hearse);
        Add("tinker_car", () => Cars.GadgetVan);
        Add("don_car", () => Cars.Saloon);
        Add("viper_car", () => Cars.Lowrider);
        Add("zero_car", () => Cars.Racer);
        Add("darkness_car", () => Cars.HotRod);
        Add("convertiblecar", () => Cars.Convertible);
        AddPrize("boxcar", () => Cars.CrateVan);
        AddPrize("moneycar", () => Cars.CashVan);
        AddPrize("diamondcar", () => Cars.GemVan);
        AddTrain("armoured", () => Train.Armoured);
        AddTrain("snow", () => Train.Snow);
        for (var form = 0; form < 3; form++)
            AddBoss(form);
        catalog.AddTemplate("helicopter", Helicopter.Create);

        void Add(string name, Func<Vehicle> vehicle) =>
            catalog.AddTemplate(name, () => vehicle().Create(), () => vehicle().Prepare());

        void AddPrize(string name, Func<Vehicle> vehicle) =>
            catalog.AddTemplate(name, () => vehicle().Create().WithPrizeLight(), () => vehicle().Prepare());

        void AddTrain(string name, Func<Train> train)
        {
            Add($"{name}_carriage", () => train().Carriage);
            Add($"{name}_cargo", () => train().Cargo);
            Add($"{name}_locomotive", () => train().Locomotive);
        }

        // Takes form as a parameter so that each lambda keeps its own number: the loop's variable
        // is shared, and lambdas run after the loop would see 3. The Prepare argument is no
        // lambda, so it reads Forms at once, during registration.
        void AddBoss(int form)
        {
            catalog.AddTemplate(
                $"boss_tank{form + 1}",
                () => BossTank.Forms[form].Create(),
                BossTank.Forms[form].Prepare
            );
            catalog.AddTemplate($"boss_tank{form + 1}_Show", () => BossTank.Forms[form].CreateShow());
        }
    }
}
