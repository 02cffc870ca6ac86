/*
 * Describes the ordinary fighters of a team as Figure recipes. Each method takes a Livery and
 * returns a new Figure: the constructor call sets build, skin, outfit, weapon and stance, and the
 * initialiser overrides only what differs. Whatever it leaves out, such as Size, OffHand or Skill,
 * keeps the default of Figure or of the stance. Shapes and motions come from the shared wardrobe,
 * prop and skill helpers, so a change to one of those reaches several fighters. The methods do not
 * depend on one another.
 */
using RacketRoad.Art.Figures.Motions;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using static RacketRoad.Art.Figures.Wardrobe.Clothes;
using static RacketRoad.Art.Figures.Wardrobe.Faces;
using static RacketRoad.Art.Figures.Wardrobe.Tones;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Cast;

/// <summary>The rank and file, in either side's colours.</summary>
public static class Soldiers
{
    /// <summary>
    /// Size is left at its default here, whereas fighters such as Knuckles and Deadeye ask for
    /// Figure.Single. The revolver is enlarged by 1.15, as are several other weapons in this class.
    /// </summary>
    public static Figure Gunslinger(Livery side) =>
        new(
            Build.Regular,
            Fair,
            new Outfit(side.Trim, side.Deep) { Cuffs = null, Shoes = Leather },
            Guns.Revolver.Scaled(1.15f),
            Stance.Pistol
        )
        {
            Face = Eyes(Chestnut) + Nose(Fair) + Smirk + Hair.Short(Chestnut),
            Hat = Hats.FlatCap(side.Main, side.Trim),
            Wears = [Braces(side.Main), Belt(Leather)],
        };

    /// <summary>
    /// Sleeves, stripes and bat all take side.Main over a shirt in side.Trim, so both team colours
    /// show from any angle.
    /// </summary>
    public static Figure Slugger(Livery side) =>
        new(Build.Small, Tan, new Outfit(side.Trim, Charcoal).Sleeved(side.Main), Props.Bat(side.Main), Stance.Club)
        {
            Face = BanditMask + Nose(Tan, 0.13f) + Grin,
            Hat = Hats.Beanie(side.Main, side.Trim),
            Wears = [Stripes(side.Main)],
        };

    /// <summary>
    /// Sleeveless is read after the shoes are set, so it derives from the finished outfit.
    /// </summary>
    public static Figure Scattergun(Livery side) =>
        new(
            Build.Stout,
            Bronze,
            new Outfit(side.Deep, Charcoal) { Shoes = Leather }.Sleeveless,
            Guns.SawnOff.Scaled(1.15f),
            Stance.Hip
        )
        {
            // The curl is negative here and positive for Dealer, so this moustache bends the
            // opposite way. The front panel spans 75 degrees, much wider than Marksman's 22.
            Face = Eyes(Raven, 22) + Nose(Bronze, 0.13f) + Moustache(Raven, curl: -0.12f),
            Hat = Hats.Bandana(side.Trim, side.Main),
            Wears = [Front(side.Trim, degrees: 75), Belt(Leather)],
        };

    /// <summary>
    /// The hood is part of Face and Hat is left unset, so the head covering is joined to the same
    /// solid as the goggles and the grin.
    /// </summary>
    public static Figure Firebug(Livery side) =>
        new(Build.Small, Fair, new Outfit(side.Main, Charcoal) { Shoes = White }, Props.FireBottle, Stance.Thrower)
        {
            Face = Goggles(Orange) + Grin + Hats.Hood(side.Main, side.Trim),
            Wears = [Badge(Panel(side.Trim, 0.42f, 0.2f), level: 0.25f)],
        };

    /// <summary>
    /// Attack2 is a function from the ready pose to a clip: it lowers the pose by 0.25 and fires
    /// the same burst from there. Only the second attack is overridden; the first still comes from
    /// the stance.
    /// </summary>
    public static Figure DrumGunner(Livery side) =>
        new(
            Build.Regular,
            Tan,
            new Outfit(side.Deep, side.Deep),
            Guns.DrumGun(Gunmetal, Wood).Scaled(1.15f),
            Stance.Automatic
        )
        {
            Face = Eyes(Raven, 20) + Nose(Tan) + Frown + Hair.Short(Raven),
            Hat = Hats.Fedora(side.Deep, side.Trim, brim: 1.02f),
            Wears = [Pinstripes(side.Main.Lighter(0.25f)), ShirtAndTie(White, side.Main)],
            Attack2 = ready => Attacks.Burst(ready.Crouched(0.25f)),
            Skill = Skills.Harmless(Skills.Brace),
        };

    /// <summary>
    /// Sleeved gives the arms side.Trim, matching the front strip and the cap.
    /// </summary>
    public static Figure Marksman(Livery side) =>
        new(
            Build.Lanky,
            Umber,
            new Outfit(side.Main, side.Deep) { Shoes = White }.Sleeved(side.Trim),
            Guns.ScopedRifle,
            Stance.Rifle
        )
        {
            // The radio is a plain prop that Pack fastens to the back. BigShot is shared with
            // Deadeye, Juggernaut and TheBeard, so retiming it alters all four.
            Face = Eyes(Raven, 8) + Nose(Umber) + Smirk + Hair.Short(Raven),
            Hat = Hats.BackwardsCap(side.Trim, side.Main),
            Wears = [Front(side.Trim, degrees: 22), Pack(Props.Radio(Olive, side.Trim))],
            Skill = Skills.BigShot,
        };

    /// <summary>
    /// The pistol is the weapon and the car door is carried in the other hand, which suits the
    /// shield stance. Guard is called with its duration to make the skill, and Harmless then wraps
    /// the result. Shades take the place of eyes.
    /// </summary>
    public static Figure Doorman(Livery side) =>
        new(Build.Burly, Umber, new Outfit(side.Deep, Black), Guns.Pistol, Stance.Shield)
        {
            Face = Shades + Nose(Umber, 0.12f) + Jaw(Umber, Frown),
            Hat = Hats.Pillbox(side.Main, Gold),
            Wears = [ShirtAndTie(White, side.Main)],
            OffHand = Props.CarDoor(side.Trim, side.Main),
            Skill = Skills.Harmless(Skills.Guard(seconds: 2)),
        };

    /// <summary>
    /// The coat skirt covers 310 degrees and leaves 50 open, a little wider than the 40-degree
    /// front panel in the side's colour.
    /// </summary>
    public static Figure Sawbones(Livery side) =>
        new(Build.Regular, Fair, new Outfit(White, side.Deep) { Gloves = side.Main }, Guns.Syringe(Lime), Stance.Hip)
        {
            // A kerchief hides the lower face, so no nose or mouth is added. The skull cover runs
            // from 30 to 90 degrees to form a cap, and the wisps of hair are added beside it.
            Face = Eyes(Silver, -10) + Kerchief(side.Main) + Skull.Cover(side.Trim, 30, 90) + Hair.Wisps(Silver),
            Hat = Hats.HeadMirror(side.Main),
            Wears = [Skirt(White, 0.55f, 0.14f, degrees: 310), Front(side.Main, degrees: 40)],
        };

    /// <summary>
    /// The weapon is a single grenade held in the hand, thrown with the same stance as Firebug's
    /// bottle.
    /// </summary>
    public static Figure Grenadier(Livery side) =>
        new(
            Build.Regular,
            Tan,
            new Outfit(side.Deep, Olive) { Cuffs = null, Shoes = DarkWood },
            Props.Grenade.Scaled(1.15f),
            Stance.Thrower
        )
        {
            // The bandolier takes the solid to hang on it, here small olive spheres that echo the
            // grenade. The jaw is the skin darkened by 0.15, which gives a stubbled look.
            Face = Eyes(Chestnut, 22) + Nose(Tan, 0.13f) + Jaw(Tan.Darker(0.15f), Grin),
            Hat = Hats.Helmet(side.Deep, side.Trim),
            Wears = [Bandolier(Sand, Sphere(Olive, 0.11f, 6).Fine()), Belt(Leather)],
            Skill = Skills.Hurl,
        };

    /// <summary>
    /// The shirt colour is the skin colour, so the chest looks bare; change Tan in both places to
    /// keep that. The main glove is sized 1.45 and the other one 1, so the striking fist is visibly
    /// larger.
    /// </summary>
    public static Figure Knuckles(Livery side) =>
        new(
            Build.Hulk,
            Tan,
            new Outfit(Tan, side.Main) { Shoes = side.Trim },
            Props.Glove(side.Main, 1.45f),
            Stance.Fists
        )
        {
            // Topknot and headband are both joined into Face, and no Hat is set. Glove makes a
            // weapon, so the off hand takes only its Solid.
            Size = Figure.Single,
            Face =
                Eyes(Raven, 24)
                + Nose(Tan, 0.14f)
                + Jaw(Tan, Grin)
                + Hair.Topknot(Raven, side.Main)
                + Hats.Headband(side.Main),
            Wears = [Belt(side.Trim, size: 0.42f), Badge(Flat(side.Deep, Outlines.Star(0.24f, 0.11f)), level: 0.6f)],
            OffHand = Props.Glove(side.Main, 1).Solid,
            Skill = Skills.Bellow,
        };

    /// <summary>
    /// Gun and visible gear share Chrome and the side's colours, so the pistol and the jetpack look
    /// like one set.
    /// </summary>
    public static Figure Rocketeer(Livery side) =>
        new(
            Build.Small,
            Fair,
            new Outfit(side.Trim, side.Main) { Gloves = side.Main, Shoes = Steel },
            Guns.RayPistol(Chrome, side.Glow).Scaled(1.2f),
            Stance.Pistol
        )
        {
            // Run is replaced with the flying motion to go with the jetpack; the other movements
            // stay with the stance.
            Face = Eyes(Ginger, 10) + Nose(Fair, 0.09f) + Grin,
            Hat = Hats.FinnedHelmet(side.Trim, Gold),
            Wears = [Pack(Props.Jetpack(Chrome, side.Main)), Belt(side.Deep)],
            Run = Gestures.Fly,
        };

    /// <summary>
    /// Trousers is null, so the legs are left to the skirt. The outfit's shoes are set before
    /// Sleeveless is applied.
    /// </summary>
    public static Figure HypeGirl(Livery side) =>
        new(
            Build.Slim,
            Fair,
            new Outfit(side.Trim, Trousers: null) { Shoes = side.Main }.Sleeveless,
            Props.Pompom(side.Main),
            Stance.Cheer
        )
        {
            // Skirt and Hem are given the same 0.3 and 0.34, which puts the trim on the skirt's
            // edge; change one pair and the hem comes away. Cheer is replaced, as it is for
            // Dealer, who also has something in both hands.
            Face = Lashes(Chestnut) + Nose(Fair, 0.06f) + Grin + Hair.Pigtails(Blond, side.Main),
            Wears =
            [
                Skirt(side.Main, 0.3f, 0.34f),
                Hem(side.Trim, 0.3f, 0.34f),
                Badge(Flat(side.Main, Outlines.Star(0.2f, 0.09f))),
            ],
            OffHand = Props.Pompom(side.Main).Solid,
            Skill = Skills.Backflip,
            Cheer = Gestures.CheerHoldingWide,
        };

    /// <summary>
    /// Sand shirt and overalls in side.Main are separate layers: the outfit colours the body and
    /// Overalls in Wears adds the bib over it.
    /// </summary>
    public static Figure Handyman(Livery side) =>
        new(
            Build.Stout,
            Bronze,
            new Outfit(Sand, side.Main)
            {
                Cuffs = null,
                Gloves = Leather,
                Shoes = DarkWood,
            },
            Props.Wrench,
            Stance.Tinkerer
        )
        {
            // Remote is assigned to the off hand directly, unlike the gloves and pompoms, which
            // are weapons and need Solid.
            Size = Figure.Single,
            Face = Eyes(Silver, 4) + Nose(Bronze, 0.15f) + Hair.ChinBeard(Silver) + Hair.Short(Silver),
            Hat = Hats.WeldingMask(side.Main),
            Wears = [Overalls(side.Main), Badge(Panel(side.Deep, 0.36f, 0.22f), level: 0.42f)],
            OffHand = Props.Remote,
        };

    /// <summary>
    /// The skin is side.Main as well, the same as shirt and trousers, so the whole body reads as
    /// one sealed suit with yellow gloves and boots.
    /// </summary>
    public static Figure Fumigator(Livery side) =>
        new(
            Build.Regular,
            side.Main,
            new Outfit(side.Main, side.Main) { Gloves = Yellow, Shoes = Yellow },
            Guns.Nozzle(Lime),
            Stance.Mortar
        )
        {
            // The mask is the entire face. Nozzle, mask and tank all use Lime, so the colour of
            // the gas has to be changed in three places.
            Face = GasMask(Lime),
            Wears = [Pack(Props.GasTank(Lime)), Braces(Charcoal)],
        };

    /// <summary>
    /// A single blade of 1.45 with the Blade stance; Shadow carries two shorter ones and uses
    /// TwinBlades.
    /// </summary>
    public static Figure NightBlade(Livery side) =>
        new(
            Build.Slim,
            Fair,
            new Outfit(side.Deep, side.Deep) { Cuffs = side.Trim },
            Props.Sword(side.Main, 1.45f),
            Stance.Blade
        )
        {
            // The cover is a narrow band from 20 to 36 degrees, lifted by 0.07 so that it lies
            // over the wrapping and not inside it. Attacks.Flick is passed as a method, since it
            // needs no change to the ready pose such as DrumGunner makes.
            Face = Eyes(Raven, 24) + Hats.Wrapping(side.Deep) + Skull.Cover(side.Trim, 20, 36, lift: 0.07f),
            Wears = [Scarf(side.Main), Belt(side.Main)],
            Attack2 = Attacks.Flick,
            Skill = Skills.Harmless(Skills.Dash),
        };

    /// <summary>
    /// The rifle and the monocle both take side.Glow, so they light up in the same team colour.
    /// </summary>
    public static Figure Deadeye(Livery side) =>
        new(
            Build.Lanky,
            Tan,
            new Outfit(side.Deep, Charcoal) { Gloves = Leather, Shoes = Leather },
            Guns.TankRifle(side.Glow),
            Stance.Rifle
        )
        {
            // The coat covers 270 degrees and leaves a quarter of the circle open. The bandolier
            // repeats a small gold box as its cartridges.
            Size = Figure.Single,
            Face = Eyes(Silver, 20) + Monocle(side.Glow) + Nose(Tan) + Moustache(Silver) + Hair.Short(Silver),
            Hat = Hats.Drover(side.Main, Gold),
            Wears =
            [
                Skirt(side.Deep, 0.75f, 0.35f, degrees: 270),
                Collar(side.Trim),
                Bandolier(Leather, Box(Gold, 0.24f, 0.08f, 0.08f)),
            ],
            Skill = Skills.BigShot,
        };

    /// <summary>
    /// Both swords are built with the same colour and a size of 1.1; a change to one should be made
    /// to the pair.
    /// </summary>
    public static Figure Shadow(Livery side) =>
        new(
            Build.Regular,
            Ink,
            new Outfit(Charcoal, Black) { Cuffs = side.Trim },
            Props.Sword(side.Main, 1.1f),
            Stance.TwinBlades
        )
        {
            // Extras adds clips beyond the standard slots, each pairing a clip name with the
            // motion that builds it: a leap, then a landing. The names are plain strings, so
            // respelling one renames the clip and breaks whatever asks for it by that text.
            Size = Figure.Single,
            Face = GlowingEyes(side.Glow),
            Hat = Hats.Straw(Sand, side.Main),
            Wears = [Cape(side.Deep, Ink), Collar(side.Main, 0.17f), Belt(side.Main)],
            OffHand = Props.Sword(side.Main, 1.1f).Solid,
            Skill = Skills.Slam,
            Extras = [("Shadow_Jump_falsh_Start", Skills.Pounce), ("Shadow_Jump_falsh_End", Skills.Land)],
        };

    /// <summary>
    /// Skin and shirt are both Steel and the sleeves Charcoal, so the body reads as plate metal
    /// with darker joints.
    /// </summary>
    public static Figure Juggernaut(Livery side) =>
        new(
            Build.Hulk,
            Steel,
            new Outfit(Steel, Gunmetal)
            {
                Sleeves = Charcoal,
                Gloves = Gunmetal,
                Shoes = side.Deep,
            },
            Guns.Cannon(side.Main),
            Stance.Launcher
        )
        {
            // The bucket is the head itself, so neither Face nor Hat is set. Boiler and firebox
            // are solids, worn through Pack on the back and Badge on the chest.
            Size = Figure.Single,
            Head = Hats.Bucket(Steel, side.Main, side.Glow),
            Wears = [Pauldrons(side.Main), Belt(side.Deep), Pack(Props.Boiler), Badge(Props.Firebox)],
            Skill = Skills.BigShot,
        };

    /// <summary>
    /// Skirt and Hem share 0.85 and 0.3 so that the gold edge follows the robe. Wears holds
    /// functions from a build to a solid, which is why a lambda can stand among the helper calls:
    /// it wraps white cloth from 0.6 to 1 on whatever body it is given. Levitate is used here
    /// without the Harmless wrapper that JackLantern puts round it.
    /// </summary>
    public static Figure SisterMercy(Livery side) =>
        new(Build.Regular, Fair, new Outfit(side.Deep, side.Deep), Guns.Blunderbuss, Stance.Hip)
        {
            Size = Figure.Single,
            Face = Lashes(Chestnut) + Nose(Fair, 0.07f) + Lips(Red) + Hats.Wimple(side.Main, White),
            Hat = Hats.Halo,
            Wears =
            [
                Skirt(side.Deep, 0.85f, 0.3f),
                Hem(Gold, 0.85f, 0.3f),
                build => build.Wrap(White, 0.6f, 1),
                Belt(Gold),
            ],
            Skill = Skills.Levitate,
        };
}
