/*
 * Synthesizes short sounds from recipes instead of loading recordings. Register makes one instance
 * and runs each group method, which hands the catalog a name and a delegate through Add. When that
 * delegate's recipe runs, it gets an empty Track of the clip's length, layers voices on it at
 * times in seconds, and returns the same track for mastering. These tracks don't loop, so whatever
 * rings past the length is cut. A misspelt note fails only when its recipe runs, not while
 * registering.
 */
using static RacketRoad.Art.Sounds.Instruments;
using static RacketRoad.Art.Sounds.Voice;

namespace RacketRoad.Art.Sounds;

/// <summary>Every short sound, as a recipe: its name, its length in seconds and what is on its track.</summary>
internal sealed class SoundEffects(AssetCatalog catalog)
{
    /// <summary>
    /// Target RMS of the loudest tenth of a second, which Track.Master scales the finished mix to.
    /// Gains inside a recipe therefore only balance its layers against each other; to make a whole
    /// sound louder, change this or the loudness argument.
    /// </summary>
    private const float Normal = 0.2f;

    /// <summary>For sounds that come many at a time, or lie under everything else.</summary>
    private const float Soft = 0.07f;

    /// <summary>
    /// A new group method has to be called here, or its sounds never reach the catalog.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        var effects = new SoundEffects(catalog);
        effects.AddInterface();
        effects.AddCurrencies();
        effects.AddBoard();
        effects.AddBattle();
        effects.AddWeapons();
        effects.AddResults();
        effects.AddCards();
        effects.AddWheel();
    }

    /// <summary>
    /// Plays the run one note at a time, then lands the chord, a cymbal and a thump together one
    /// step after the run's last note. It adds to the track it is given, so callers can layer
    /// sounds before and after it.
    /// </summary>
    private static Track Fanfare(Track track, string run, string chord, float at = 0)
    {
        const float Step = 0.11f;
        // With "G4 C5 E5" and at = 0 the notes start at 0, 0.11 and 0.22 s and the chord lands at
        // 0.33 s. Words must be parted by single spaces, as a doubled one gives an empty word that
        // Pitch.Parse can't read.
        var landing = at + run.Split(' ').Length * Step;
        return track
            .Notes(Stab, run, Step, at)
            .Notes(hertz => Blare(hertz) * 0.55f, chord, 0, landing)
            .Add(Cymbal(1), landing)
            .Add(Thump(110), landing);
    }

    /// <summary>
    /// The same length goes to the clip and its track, so the two agree. A recipe has to put some
    /// sound on the track, because mastering divides by the level it finds there. Mastering also
    /// fades the last hundredth of a second, so that a cut tail doesn't click.
    /// </summary>
    private void Add(string name, float length, Func<Track, Track> recipe, float loudness = Normal) =>
        catalog.Add(
            name,
            () => new AudioClip(name, length, () => recipe(new Track(length)).Master(loudness, room: 0.25f))
        );

    private void AddInterface()
    {
        Add("button", 0.15f, t => t.Add(Sine(0.07f, 520, 880).Struck(3)).Add(Click(2400) * 0.4f), loudness: 0.11f);
        Add("claimDialyQuest", 0.9f, t => t.Add(Thump(200)).Notes(Bell, "G5 C6 E6", 0.07f, at: 0.05f));
        Add("collected", 0.7f, t => t.Notes(Bell, "A5 E6", 0.08f));
        // The eight notes climb from 900 to 1670 Hz, the last one starting at 0.52 s.
        Add(
            "chipsfly",
            0.9f,
            t => t.Add(Whoosh(0.5f, 600, 3000) * 0.5f).Repeat(8, 0.06f, i => Marimba(900 + 110 * i), at: 0.1f)
        );
        Add(
            "positionExchange",
            0.6f,
            t => t.Add(Whoosh(0.25f, 500, 2400)).Add(Whoosh(0.25f, 2400, 500), 0.18f).Add(Thump(220), 0.38f)
        );
        Add("treasureBoxJump", 0.45f, t => t.Add(Sine(0.3f, 190, 620).Flutter(26, 0.5f).Struck(1.5f)).Add(Click(900)));
        Add(
            "treasureBoxDown",
            0.6f,
            t => t.Add(Thump(140) * 2).Add(Click(700)).Repeat(3, 0.06f, i => Coin(2300 + 310 * i) * 0.3f, at: 0.06f)
        );
        // The noise swells for 1.2 s while its filter opens, and three rising clangs fall at 0.3,
        // 0.75 and 1.2 s. The noise lets go from 1.6 to 2 s, so the bells at 1.8 s come through as
        // it dies.
        Add(
            "furnace_Merge",
            2.8f,
            t =>
                t.Add(Noise(2).LowPass(200, 1800).Held(1.2f, 0.4f) * 2)
                    .Repeat(3, 0.45f, i => Clang(420 + 90 * i), at: 0.3f)
                    .Notes(Bell, "D5 A5 D6 F#6", 0.06f, at: 1.8f)
        );
    }

    private void AddCurrencies()
    {
        // Each name is written out, so that the code that plays it names it by a constant.
        AddCollect("cashAppear", "cashCollectEnd", Coin, "B6 E7 C#7 G#6 E7 B6");
        AddCollect("gemAppear", "gemCollectEnd", Bell, "E6 B6 G#6 E7 B6 F#7");
        AddCollect("prestigeAppear", "prestigeCollectEnd", hertz => Clang(hertz) * 0.6f, "G5 D6 B5 G6 D6 B6");
        AddCollect("battlePassAppear", "battlePassCollectEnd", hertz => Vibes(hertz, 0.1f), "C6 G6 E6 A6 G6 C7");
        AddCollect("playerExpAppear", "playerExpCollectEnd", Marimba, "F5 A5 C6 F6 A6 C7");

        // Registers a pair of sounds from one instrument and one run of notes, so that both belong
        // together. The run needs at least two notes, because the second sound picks out the
        // second one.
        void AddCollect(string appear, string collected, Func<float, Voice> instrument, string notes)
        {
            Add(
                appear,
                0.9f,
                t => t.Add(Whoosh(0.2f, 900, 3500) * 0.4f).Notes(instrument, notes, 0.05f),
                loudness: 0.15f
            );
            // Only the second note is played, such as E7 for the cash sound, so the step of 0 has
            // no effect.
            Add(
                collected,
                0.5f,
                t => t.Notes(instrument, notes.Split(' ')[1], 0).Add(Thump(300, 0.06f) * 0.5f),
                loudness: 0.1f
            );
        }
    }

    private void AddBoard()
    {
        Add("merge", 0.8f, t => t.Add(Sine(0.1f, 260, 900).Struck(1)).Notes(Bell, "C6 E6 G6", 0.055f, at: 0.07f));
        Add(
            "merge2",
            1.1f,
            t => t.Add(Whoosh(0.25f, 400, 4000)).Notes(Bell, "C6 E6 G6 C7 E7", 0.06f, at: 0.15f).Add(Thump(150), 0.15f)
        );
        Add(
            "soldier_on_car",
            0.3f,
            t => t.Add(Thump(210, 0.1f) + Click(1100)).Add(Thump(170, 0.12f) + Click(800), 0.08f)
        );
        Add(
            "capo_on_car",
            0.6f,
            t => t.Add(Thump(130) * 2 + Click(600)).Notes(hertz => Stab(hertz) * 0.4f, "G4 B4 D5", 0, at: 0.12f)
        );
        Add("in_barracks", 0.4f, t => t.Add(Whoosh(0.16f, 2400, 500)).Add(Thump(160, 0.14f) * 1.5f, 0.14f));
        Add("TruckLift", 0.45f, t => t.Add(Motor(0.35f, 70, 150)).Add(Click(1500) * 0.5f), loudness: 0.14f);
        Add("TruckDown", 0.6f, t => t.Add(Thump(100) * 2).Add(Clang(180) * 0.4f).Add(Brush(0.3f) * 0.6f, 0.1f));
        Add("Electricity", 1.5f, t => t.Add(Zap(1.4f, 80, 420)), loudness: 0.13f);
        // The blast is already on the track when Fanfare gets it, so both start at 0.
        Add("Upgrade", 1.6f, t => Fanfare(t.Add(Blast(0.5f) * 0.6f), "G4 C5 E5", "C5 E5 G5 C6"));
        // The two stabs sound F4 and A4 together, at 0.1 and 0.3 s.
        Add(
            "depart",
            1.8f,
            t => t.Add(Motor(1.7f, 42, 130)).Repeat(2, 0.2f, _ => (Stab(349) + Stab(440)) * 0.3f, at: 0.1f)
        );
        Add(
            "depart2",
            1.4f,
            t => t.Add(Motor(1.3f, 60, 190)).Add(Sine(0.6f, 1900, 1500).Flutter(38, 0.6f).Held(0.05f, 0.3f) * 0.2f)
        );
    }

    private void AddBattle()
    {
        Add("bomb", 1.3f, t => t.Add(Blast(1.2f)), loudness: 0.26f);
        Add("TrainBomb", 2, t => t.Add(Blast(1.2f)).Add(Clang(140), 0.1f).Add(Blast(1.5f), 0.3f), loudness: 0.26f);
        Add("hitShield", 0.4f, t => t.Add(Clang(780)), Soft);
        // Seven beats 0.6 s apart fill exactly 4.2 s, so the rhythm stays even when the clip is
        // played back to back. Change the count, the step, the noise's length and the clip's
        // length together. The second thump of each pair follows 0.14 s after the first.
        Add(
            "trainMove",
            4.2f,
            t =>
                t.Add(Noise(4.2f).LowPass(160).Held(0.2f, 0.3f) * 3)
                    .Repeat(7, 0.6f, _ => Thump(130, 0.1f) + Click(900))
                    .Repeat(7, 0.6f, _ => Thump(105, 0.1f) + Click(700), at: 0.14f),
            loudness: 0.1f
        );
        // The single shots in this recipe vary by a remainder rather than by chance: i * 370 %
        // 1300 gives 1500, 1870, 2240, 2610 and then drops back to 1680, so neighbours differ but
        // the result is repeatable.
        Add("bgm_battle_attack", 4.2f, DistantGunfight, Soft);
    }

    /// <summary>The bed of a fight: bursts, single shots and the odd shell, played again and again.</summary>
    private static Track DistantGunfight(Track track) =>
        track
            .Repeat(7, 0.085f, _ => Shot(3200, 0.12f) * 0.6f, at: 0.1f)
            .Repeat(5, 0.09f, _ => Shot(2500, 0.13f) * 0.5f, at: 1.6f)
            .Repeat(9, 0.08f, _ => Shot(3600, 0.11f) * 0.5f, at: 2.9f)
            .Repeat(8, 0.51f, i => Shot(1500 + i * 370 % 1300, 0.28f) * 0.8f, at: 0.02f)
            .Repeat(2, 1.9f, _ => Sine(0.3f, 3100, 1300).Struck(2) * 0.15f, at: 0.8f)
            .Add(Blast(1) * 0.5f, 2.2f);

    private void AddWeapons()
    {
        Add("shot_pistol", 0.3f, t => t.Add(Shot(4200, 0.16f)), Soft);
        Add("shot_rifle", 0.4f, t => t.Repeat(3, 0.07f, _ => Shot(5000, 0.1f)), Soft);
        Add(
            "shot_shotgun",
            0.5f,
            t => t.Add(Shot(2600, 0.3f)).Repeat(2, 0.07f, i => Click(1500 + 600 * i) * 0.4f, at: 0.28f),
            Soft
        );
        // Summed voices take the longer length, and the sine simply falls silent after its 0.25 s.
        Add("shot_sniper", 0.6f, t => t.Add(Shot(6500, 0.4f) + Sine(0.25f, 2600, 900).Struck() * 0.25f), Soft);
        Add("shot_cannon", 0.6f, t => t.Add(Shot(1300, 0.45f) + Thump(110, 0.35f)), Soft);
        Add("zap", 0.3f, t => t.Add(Zap(0.18f, 1400, 300)), Soft);
        Add("throw", 0.25f, t => t.Add(Whoosh(0.16f, 700, 2200)), Soft);
        Add("whoosh", 0.55f, t => t.Add(Whoosh(0.45f, 1900, 450)), Soft);
        // The drive is applied to the sum, so thump and click are saturated as one blow rather
        // than separately.
        Add("punch", 0.25f, t => t.Add((Thump(210, 0.13f) + Click(900)).Driven(2)), Soft);
        Add("slash", 0.35f, t => t.Add(Whoosh(0.1f, 2500, 6000)).Add(Clang(1700) * 0.3f, 0.05f), Soft);
        Add("explosion", 0.7f, t => t.Add(Blast(0.6f)), loudness: 0.1f);
        // The remainder scatters the splinters instead of letting them climb: 3100, 4470, 3640 and
        // 5010 Hz.
        Add(
            "glass",
            0.6f,
            t => t.Repeat(4, 0.025f, i => Coin(3100 + i * 1370 % 2200) * 0.5f).Add(Whoosh(0.4f, 250, 700), 0.06f),
            Soft
        );
        Add("hiss", 0.55f, t => t.Add(Brush(0.5f)), Soft);
        Add("heal", 0.7f, t => t.Notes(Bell, "E6 B6", 0.07f), Soft);
        // The sine triples in pitch and starts to let go at 0.25 s, so the note at 0.3 s takes
        // over from it.
        Add(
            "power_up",
            0.6f,
            t => t.Add(Sine(0.4f, 330, 990).Flutter(18, 0.5f).Held(0.05f, 0.15f)).Notes(Marimba, "B5", 0, at: 0.3f),
            Soft
        );
    }

    private void AddResults()
    {
        // Six run notes put the chord at 0.66 s, and the bells wait until 0.8 s to ring over it.
        Add(
            "win",
            2.2f,
            t => Fanfare(t, "F4 A4 C5 D5 C5 E5", "F4 C5 D5 F5 A5").Notes(Bell, "F6 A6 C7", 0.08f, at: 0.8f)
        );
        // Three falling horn notes at 0.33 s steps lead to a last one at 1 s, a semitone lower at
        // 196 Hz, with the bass two octaves beneath it.
        Add(
            "lose",
            2.2f,
            t =>
                t.Notes(hertz => Horn(hertz, 0.3f).LowPass(500, 1600), "D4 Bb3 G#3", 0.33f)
                    .Add(Horn(196, 1).LowPass(1500, 300).Flutter(6, 0.5f), 1)
                    .Add(Bass(49, 1), 1)
        );
        Add("fight_end_win", 1.4f, t => Fanfare(t, "D5 E5", "G4 B4 D5 G5"));
        // A step of 0.02 s is too short to hear as a tune and rolls the notes into one chord.
        Add(
            "fight_end_lose",
            1.3f,
            t => t.Notes(hertz => Piano(hertz, 1.2f), "D3 F3 G#3 C#4", 0.02f).Add(Thump(80, 0.6f) * 2)
        );
        Add("heroLevelUp", 1.6f, t => Fanfare(t, "A4 C#5 E5", "A4 E5 A5").Notes(Bell, "A6 C#7 E7", 0.07f, at: 0.4f));
        Add("playerArenaLevelUp", 1.8f, t => Fanfare(t, "Bb4 Bb4 D5 F5", "Bb4 D5 G5 Bb5"));
        // The snare roll swells from a gain of 0.2 to 1.01, and its last stroke at 1.62 s meets
        // the fanfare starting at 1.6 s. The chord lands at 1.82 s.
        Add(
            "pvp_vs",
            3.2f,
            t => Fanfare(t.Repeat(28, 0.06f, i => Snare() * (0.2f + i * 0.03f)), "G4 G4", "G3 D4 G4 Bb4", at: 1.6f)
        );
    }

    private void AddCards()
    {
        Add("getCard", 0.9f, t => t.Add(Flick(1800)).Notes(Bell, "E6 A6", 0.09f, at: 0.08f));
        Add("tenCardShow", 0.9f, t => t.Repeat(10, 0.07f, i => Flick(1300 + 120 * i)), loudness: 0.13f);
        Add("tenCardHide", 0.6f, t => t.Add(Whoosh(0.5f, 3500, 400)), loudness: 0.13f);
        Add("tenCardNormal", 0.4f, t => t.Add(Flick(2000)).Notes(Marimba, "A5", 0, at: 0.05f), loudness: 0.13f);
        // Flicks and notes share a step of 0.12 s, so each note follows its own card by 0.05 s.
        // Keep the two steps equal.
        Add(
            "threeCardNormal",
            0.7f,
            t => t.Repeat(3, 0.12f, _ => Flick(1900)).Notes(Marimba, "E5 A5 C#6", 0.12f, at: 0.05f)
        );
        Add(
            "tenCardLegend",
            2,
            t =>
                Fanfare(t.Add(Whoosh(0.4f, 300, 5000)), "D5 F#5", "D4 A4 D5 F#5 A5", at: 0.2f)
                    .Notes(Bell, "D6 F#6 A6 D7 F#7", 0.07f, at: 0.5f)
        );
        Add("flopCard_DealCard", 0.2f, t => t.Add(Flick(1600)), loudness: 0.11f);
        // The flicks fall from 2400 to 1520 Hz, the reverse of the rising ones in tenCardShow.
        Add("flopCard_AllCardFlop", 0.6f, t => t.Repeat(9, 0.04f, i => Flick(2400 - 110 * i)), loudness: 0.13f);
        Add("CardMasterReward", 1.5f, t => Fanfare(t, "E5 G5", "C5 G5 C6").Notes(Coin, "C7 G7 E7 C7", 0.08f, at: 0.3f));
    }

    private void AddWheel()
    {
        Add("wheel_move", 0.15f, t => t.Add(Click(1900) + Marimba(1250) * 0.3f), Soft);
        Add("wheel_choose", 0.4f, t => t.Notes(Marimba, "G5 D6", 0.06f), loudness: 0.13f);
        Add("wheel_select", 1, t => t.Notes(Bell, "A6 A6 A6", 0.11f));
        Add("wheel_other_card", 0.7f, t => t.Notes(Marimba, "C5 E5 G5 C6", 0.07f));
        // The coins start at 0.4 s, just after the chord lands at 0.33 s.
        Add(
            "wheel_card1",
            1.7f,
            t => Fanfare(t, "Eb5 G5 Bb5", "Eb5 G5 C6").Notes(Coin, "Eb7 Bb6 G7 Eb7", 0.07f, at: 0.4f)
        );
    }
}
