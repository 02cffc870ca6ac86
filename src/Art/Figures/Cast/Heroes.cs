/*
 * Describes the boss characters as Figure recipes, one method per boss. The constructor call fixes
 * body build, skin colour, outfit, weapon and stance; the initialiser adds size, head, worn pieces
 * and skills. Faces are single solids joined with +, while Wears is a list of separate pieces. The
 * Livery argument supplies the team colours, and the other colours are fixed. The methods share no
 * mutable state and can be called in any order.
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

/// <summary>The bosses of the road. Each keeps a look of their own and wears the side's colour as an accent.</summary>
public static class Heroes
{
    /// <summary>
    /// The count handed to Skills.Flurry for Darkness.
    /// </summary>
    private const int DarknessDarts = 5;

    /// <summary>
    /// The coat is a Skirt of 290 degrees, which leaves 70 degrees of the circle open.
    /// </summary>
    public static Figure DocHolloway(Livery side) =>
        new(
            Build.Slim,
            Bronze,
            new Outfit(White, side.Deep) { Gloves = side.Main, Shoes = side.Main },
            Guns.DartPistol,
            Stance.Pistol
        )
        {
            // The nose repeats the skin colour given to the constructor. A new skin tone has to be
            // entered in both places, here and in the other figures with a Nose.
            Size = Figure.Hero,
            Face = Lashes(Raven) + Nose(Bronze, 0.07f) + Lips(Crimson) + Hair.Bun(Chestnut, side.Main),
            Wears =
            [
                Skirt(White, 0.6f, 0.3f, degrees: 290),
                Front(side.Main),
                Lapels(Chrome),
                Satchel(Teal, Flat(White, Outlines.Plus(0.17f, 0.12f))),
            ],
            Skill = Skills.Whirl,
        };

    /// <summary>
    /// The braces are applied before Sleeveless is read, so the outfit it works from already has
    /// its gloves and shoes.
    /// </summary>
    public static Figure Wrecker(Livery side) =>
        new(
            Build.Hulk,
            Tan,
            new Outfit(side.Main, side.Deep) { Gloves = Leather, Shoes = DarkWood }.Sleeveless,
            Props.WreckingBall,
            Stance.Flail
        )
        {
            // The jaw is the skin colour darkened by 0.22, so it stands out from the face; it
            // follows the skin only if both are edited.
            Size = Figure.Hero,
            Face = Eyes(Chestnut, 20) + Nose(Tan, 0.15f) + Jaw(Tan.Darker(0.22f), Grin) + Hair.Short(Chestnut),
            Hat = Hats.HardHat(Gold),
            Wears = [Braces(Yellow), Belt(Leather, Steel, size: 0.3f)],
            Skill = Skills.Slam,
        };

    /// <summary>
    /// Sleeved works on the outfit after its gloves are set, giving white sleeves beside a shirt in
    /// the side's colour.
    /// </summary>
    public static Figure Dealer(Livery side) =>
        new(
            Build.Lanky,
            Fair,
            new Outfit(side.Main, Black) { Gloves = White }.Sleeved(White),
            Props.Cards,
            Stance.Juggler
        )
        {
            // Cards are the main weapon and the die fills the other hand. Cheer is set here, so
            // this boss does not use the default one.
            Size = Figure.Hero,
            Face = Eyes(Raven, 6) + Nose(Fair) + Moustache(Raven, curl: 0.16f) + Hair.Quiff(Raven),
            Hat = Hats.Visor(Green, White),
            Wears = [Front(White, from: 0.55f), BowTie(Black), Buttons(Gold), Belt(Black)],
            OffHand = Props.Die,
            Skill = Skills.Hurl,
            Cheer = Gestures.CheerHoldingWide,
        };

    /// <summary>
    /// Cuffs is set to null explicitly, which overrides whatever the outfit would otherwise use for
    /// them.
    /// </summary>
    public static Figure TheBeard(Livery side) =>
        new(
            Build.Stout,
            Fair,
            new Outfit(side.Main, Charcoal) { Cuffs = null, Shoes = DarkWood },
            Guns.Cannon(Brass),
            Stance.Launcher
        )
        {
            // Brows, beard and hair are separate solids that each take Ginger, so a new hair
            // colour means changing all three.
            Size = Figure.Hero,
            Face = Eyes(Ginger, 18) + Nose(Fair, 0.16f) + Hair.VastBeard(Ginger) + Hair.Short(Ginger),
            Hat = Hats.Bowler(side.Deep, side.Main),
            Wears = [Stripes(side.Deep), Belt(Leather, size: 0.3f)],
            Skill = Skills.BigShot,
        };

    /// <summary>
    /// Orange is both the skin colour and the pumpkin theme, while the lantern and the bow tie
    /// share Lime.
    /// </summary>
    public static Figure JackLantern(Livery side) =>
        new(Build.Lanky, Orange, new Outfit(Plum, Black) { Gloves = White }, Props.Lantern(Lime), Stance.Staff)
        {
            // Head is set instead of Face, so the pumpkin stands in for the usual head and no eyes
            // or nose are listed. Harmless wraps the Levitate skill that SisterMercy uses bare.
            Size = Figure.Hero,
            Head = Props.Pumpkin(0.7f, Yellow),
            Hat = Hats.TopHat(Black, side.Main),
            Wears =
            [
                Skirt(Plum, 0.8f, 0.4f, degrees: 200),
                Front(side.Main),
                Lapels(Purple),
                BowTie(Lime),
                Buttons(Gold),
            ],
            Skill = Skills.Harmless(Skills.Levitate),
        };

    /// <summary>
    /// The coil gun and the coils on the back both take side.Glow, which ties the weapon to its
    /// pack in either team's colours.
    /// </summary>
    public static Figure Tinker(Livery side) =>
        new(
            Build.Small,
            Fair,
            new Outfit(Yellow, side.Main)
            {
                Cuffs = null,
                Gloves = Leather,
                Shoes = Leather,
            },
            Guns.CoilGun(side.Glow),
            Stance.Hip
        )
        {
            // The goggles go in the Hat slot, raised by 40 and lifted by 0.13, so they sit on the
            // brow; Firebug puts the same piece in Face to wear it over the eyes.
            Size = Figure.Hero,
            Face = Lashes(Teal.Darker(0.22f)) + Nose(Fair, 0.07f) + Grin + Hair.Spikes(Teal),
            Hat = Goggles(Glass, up: 40, lift: 0.13f),
            Wears = [Overalls(side.Main), Pack(Props.Coils(side.Glow))],
            Skill = Skills.Harmless(Skills.Backflip),
        };

    /// <summary>
    /// Shirt and trousers are both white, so the side shows through the cape, tie and hat band.
    /// </summary>
    public static Figure Don(Livery side) =>
        new(
            Build.Stout,
            Tan,
            new Outfit(White, White) { Shoes = DarkWood },
            Guns.DrumGun(Gold, DarkWood).Scaled(1.1f),
            Stance.Automatic
        )
        {
            // The badge is turned 48 degrees off centre, which puts the red ornament to one side
            // of the chest. Two skills are set, each wrapped in Harmless.
            Size = Figure.Hero,
            Face = Eyes(Charcoal, 18) + Nose(Tan, 0.14f) + Jaw(Tan, Frown) + Cigar + Hair.Short(Silver),
            Hat = Hats.Fedora(White, side.Main, brim: 1.05f),
            Wears =
            [
                Cape(side.Deep, side.Main),
                ShirtAndTie(Black, side.Main),
                Lapels(Chrome),
                Badge(Sphere(Red, 0.11f, 6).Faceted(), degrees: -48, level: 0.66f),
            ],
            Skill = Skills.Harmless(Skills.Rally),
            Skill2 = Skills.Harmless(Skills.Order),
        };

    /// <summary>
    /// Trousers is passed as null by name and Sleeves is nulled as well; the long Skirt in Wears
    /// covers the legs instead.
    /// </summary>
    public static Figure Viper(Livery side) =>
        new(
            Build.Slim,
            Umber,
            new Outfit(side.Main, Trousers: null)
            {
                Sleeves = null,
                Cuffs = White,
                Gloves = White,
                Shoes = Gold,
            },
            Props.Microphone,
            Stance.Staff
        )
        {
            // One earring is placed at x 0.63 and Mirrored supplies its twin. Skill and Skill2 are
            // separate slots, so the order in which they are written here does not decide which is
            // which.
            Size = Figure.Hero,
            Face =
                Lashes(Raven)
                + Nose(Umber, 0.07f)
                + Lips(Pink)
                + Hair.Cloud(Purple)
                + Torus(Gold, 0.15f, 0.035f, 8).AlongZ().At(0.63f, -0.36f, 0.12f).Mirrored(),
            Wears = [Skirt(side.Main, 0.85f, 0.42f, degrees: 310), Belt(Gold), Props.Snake(Green)],
            Skill2 = Skills.Harmless(Skills.Whirl),
            Skill = Skills.Bellow,
        };

    /// <summary>
    /// The sword's size argument is 2.3, against 1.45 for NightBlade and 1.1 for Shadow, so this is
    /// by far the largest of the three.
    /// </summary>
    public static Figure Zero(Livery side) =>
        new(
            Build.Regular,
            Fair,
            new Outfit(White, White) { Cuffs = Charcoal, Gloves = Charcoal },
            Props.Sword(side.Main, 2.3f),
            Stance.Duellist
        )
        {
            // Fringe and ponytail are two solids in the same white, and the mask takes the place
            // of a nose and mouth.
            Size = Figure.Hero,
            Face = Eyes(Raven, 24) + DemonMask(side.Main) + Hair.Fringed(White) + Hair.Ponytail(White),
            Wears =
            [
                Scarf(side.Main),
                Belt(side.Main),
                Skirt(side.Deep, 0.5f, 0.22f, degrees: 250),
                Pauldrons(Charcoal, 1.7f),
            ],
            Skill = Skills.Dash,
        };

    /// <summary>
    /// Ink skin under black and charcoal leaves the glowing eyes, the chest star and the accents in
    /// the side's colours to pick the figure out.
    /// </summary>
    public static Figure Darkness(Livery side) =>
        new(
            Build.Hulk,
            Ink,
            new Outfit(Charcoal, Black) { Cuffs = side.Deep, Gloves = Black },
            Props.Darts(Purple),
            Stance.Juggler
        )
        {
            // OffHand takes a plain solid, so the shape is read from the darts weapon through
            // Solid. Cape and collar repeat the same darkened purple and should change together.
            Size = Figure.Hero,
            Face = GlowingEyes(side.Glow),
            Hat = Hats.HornedHelm(Plum, Cream),
            Wears =
            [
                Cape(Purple.Darker(0.22f), side.Main),
                HighCollar(Purple.Darker(0.22f), side.Main),
                Pauldrons(Plum),
                Belt(side.Main),
                Badge(Flat(side.Glow, Outlines.Star(0.3f, 0.1f, 4)).Glowing()),
            ],
            OffHand = Props.Darts(Purple).Solid,
            Skill = Skills.Flurry(DarknessDarts),
        };
}
