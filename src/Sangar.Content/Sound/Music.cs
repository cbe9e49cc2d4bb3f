/*
 * Builds eight looping clips, each from a static property that runs once, when the class is first
 * used. A property creates a Tune, chains Play for pitched parts and Drum for strokes, and ends
 * with ToClip, which gives the SoundClip a function to render the samples. Lines are parsed when
 * that function runs, so a bar without six words fails there and not in the chain. A line shorter
 * than its tune repeats to the end, and fromBar delays its first pass. Each row of a raw literal
 * closes with a bar sign, because line breaks are trimmed only at a bar's edges.
 */
using Sangar.Content.Sound.Composition;
using static Sangar.Content.Sound.Composition.Instruments;

namespace Sangar.Content.Sound;

/// <summary>
/// The score, as seamless loops written in <see cref="Notation"/>. A level's two pieces share a tonic.
/// </summary>
public static class Music
{
    // The tonics, in hertz.
    const float C3 = 130.81f;
    /// <summary>
    /// Two equal-tempered semitones above C3: 130.81 × 2^(2/12) ≈ 146.83. Menu, DesertCalm,
    /// DesertFight and Finale all start from it, so a change here transposes the four together,
    /// while their drums stay put, since Drum passes on the stroke's letter and no pitch. Degrees
    /// are counted from the tonic: the sign "5" is step 4, and octave: 1 adds Mode.Degrees to that
    /// before Mode.Ratio turns it into a factor of this frequency. The desert pair shares the tonic
    /// but not the mode, Shur against Chahargah, so the same digit need not give the same pitch in
    /// both.
    /// </summary>
    const float D3 = 146.83f;
    /// <summary>
    /// Four equal-tempered semitones above C3: 130.81 × 2^(4/12) ≈ 164.81. Both mountain pieces use
    /// it, and both are in Shur, so a sign at a given octave has the same pitch in either one. They
    /// differ in pace: a bar lasts 6 × 0.48 = 2.88 seconds in MountainCalm and 6 × 0.165 = 0.99 in
    /// MountainFight. In the latter the fiddle's 16-bar line enters at bar 8 of 32, plays through
    /// by bar 24, and starts again with room for its first eight bars; the rest of that second pass
    /// is dropped, while the santur joins above it.
    /// </summary>
    const float E3 = 164.81f;

    /// <summary>
    /// Level for DesertCalm, MountainCalm and CityCalm, applied by ToClip as its last step, after
    /// Drive. Part gains act earlier: they set the balance between instruments and how hard the mix
    /// is driven, so retune those for balance and this for level. The calm pieces have slow beats,
    /// from 0.31 to 0.48 seconds, and a wet of 0.65 to 1.1, more than the fights use. With 12 or 16
    /// bars they last about 30 to 35 seconds: MountainCalm is 12 × 6 × 0.48 = 34.56. Their four-bar
    /// and two-bar lines divide those bar counts evenly, so no pass is cut at the seam.
    /// </summary>
    const float CalmLoudness = 0.055f;
    /// <summary>
    /// Level for the three fight pieces, about 1.45 times CalmLoudness. Their beats last 0.16 to
    /// 0.17 seconds, so a bar takes about one second and the 2.4-second reverb spans more than two
    /// bars; the lower wet, 0.35 to 0.45, keeps the strokes distinct. They need 32 bars to last
    /// about as long as the calm pieces: CityFight is 32 × 6 × 0.16 = 30.72 seconds. Take care when
    /// shortening one: a part whose fromBar is at or past the tune's bar count adds nothing and
    /// raises no error, so at 16 bars the fiddle would drop out of DesertFight and CityFight.
    /// </summary>
    const float FightLoudness = 0.08f;
    /// <summary>
    /// Level for Menu and Finale, the highest of the three. The two open on the same degrees, 1 - 4
    /// 5, but Menu is in Homayun and Finale in Mahur, so the mode changes the colour of the tune
    /// without new digits. Both have 16 bars: 28.8 seconds at 0.3 a beat for Menu, 24 at 0.25 for
    /// Finale. The ney's eight-bar line enters halfway in each and plays once. Menu's santur line
    /// fills the 16 bars and turns to broken chords under the ney, while Finale's has eight bars
    /// and repeats its melody there.
    /// </summary>
    const float ThemeLoudness = 0.09f;

    /// <summary>The game's theme: the santur states it, and the ney takes it higher.</summary>
    public static SoundClip Menu { get; } =
        new Tune(Mode.Homayun, D3, beatSeconds: 0.3f, bars: 16)
            .Play(
                Santur,
                octave: 1,
                gain: 0.5f,
                """
                1 - 4 5 - - | 6 5 4 5 - - | 4 - 5 65 4 3 | 4 - - - - . |
                3 - 4 5 - 4 | 43 2 3 4 - 3 | 2 - 32 1 7, 2 | 1 - - - - . |
                1 5, 1 4 1 5, | 7, 4, 7, 4 7, 4, | 6, 4, 6, 1 6, 4, | 1 5, 1 5 1 5, |
                6, 4, 6, 1 4 1 | 7, 4, 7, 2 4 2 | 7, 4, 7, 2 7, 2 | 1 5, 1 1 - - |
                """
            )
            .Play(
                Ney,
                octave: 1,
                gain: 0.55f,
                fromBar: 8,
                line: """
                5 - 7 1' - - | 2' 1' 7 1' - 7 | 6 - 7 1'7 6 5 | 5 - - - - . |
                4 - 5 6 - 5 | 54 3 4 5 - 4 | 3 - 43 2 - 32 | 1 - - - - . |
                """
            )
            .Play(
                Strings,
                octave: -1,
                gain: 0.3f,
                """
                1 - - - - - | - - - - - - | 4 - - - - - | - - - - - - |
                1 - - - - - | 4 - - - - - | 7, - - - - - | 1 - - - - - |
                1 - - - - - | 7, - - - - - | 4 - - - - - | 1 - - - - - |
                4 - - - - - | 7, - - - - - | - - - - - - | 1 - - - - - |
                """
            )
            .Drum(Daf, gain: 0.38f, "D . . T . s | D . s T . . | D . . T . s | D . D T s s")
            .Drum(Tombak, gain: 0.35f, "D . t T t t | D tt t T . t", fromBar: 8)
            .ToClip("Menu", ThemeLoudness, wet: 0.7f);

    /// <summary>A setar and a ney call to each other over a camel's pace.</summary>
    public static SoundClip DesertCalm { get; } =
        new Tune(Mode.Shur, D3, beatSeconds: 0.36f, bars: 16)
            .Play(
                Setar,
                octave: 1,
                gain: 0.55f,
                """
                7, 1 2 3 - 2 | 32 1 7, 1 - - | 1 2 3 4 - 3 | 43 2 32 1 - - |
                . . . . . . | . . . 1 5, 1 | . . . . . . | . . . 21 7, 1 |
                4 4 5 6 - 5 | 54 3 4 5 - - | 4 5 43 4 3 2 | 3 - 2 1 - - |
                . . . . . . | . . . 4 1 4 | . . . . . . | . . . 1 5, 1 |
                """
            )
            .Play(
                Ney,
                octave: 1,
                gain: 0.5f,
                fromBar: 4,
                line: """
                4 - - - 5 43 | 4 - - - - . | 3 - 43 2 - 32 | 1 - - - - . |
                . . . . . . | . . . . . . | . . . . . . | . . . . . 5 |
                7 - - 6 5 65 | 4 - - - - . | 3 4 3 2 - 32 | 1 - - - - . |
                """
            )
            .Play(Strings, octave: -1, gain: 0.24f, "1 - - - - - | - - - - - -")
            .Play(Barbat, octave: 0, gain: 0.28f, "1 - - 5, - - | 1 - - 5, - 7,")
            .Drum(Tombak, gain: 0.3f, "D . . T . t | D . t T . . | D . . T . t | D . tt T t t")
            .ToClip("Desert calm", CalmLoudness, wet: 0.7f);

    /// <summary>A headlong setar piece over a repeated figure, which the fiddle joins.</summary>
    public static SoundClip DesertFight { get; } =
        new Tune(Mode.Chahargah, D3, beatSeconds: 0.17f, bars: 32)
            .Play(
                Setar,
                octave: 1,
                gain: 0.5f,
                """
                1 5, 1 1 5, 1 | 2 1 7, 1 5, 1 | 1 5, 1 1 5, 1 | 3 2 1 2 7, 1 |
                6, - 1 1 1 1 | 6, - 1 2 1 1 | 3 4 3 2 3 2 | 1 7, 6, 5, - . |
                1 2 3 4 4 4 | 5 4 3 4 1 4 | 3 4 5 6 5 4 | 5 55 5 5 1 5 |
                6 5 4 5 4 3 | 4 3 2 3 2 1 | 2 1 7, 6, 7, 2 | 1 11 1 1 . . |
                """
            )
            .Play(
                Kamancheh,
                octave: 1,
                gain: 0.42f,
                fromBar: 16,
                line: """
                5 - - - - - | 6 - 5 4 - 5 | 1' - - - - - | 7 - 6 5 - - |
                6 - 1' 1' - - | 6 - 1' 2' - 1' | 7 1' 7 6 7 6 | 5 - - - - . |
                1' - - - - - | 2' - 1' 7 - 1' | 3' - - 2' - 1' | 1' - 7 1' - - |
                6 - - 5 - - | 4 - - 3 - - | 2 - 3 4 3 2 | 1 - - - - . |
                """
            )
            .Play(Stab, octave: -1, gain: 0.42f, "1 . 1 1 . 1 | 1 . 1 2 1 7, | 1 . 1 1 . 1 | 1 . 5, . 7, .")
            .Drum(Tombak, gain: 0.5f, "D t t T t T | D tt t T . T | D t t T t T | D T tt T tt tt")
            .Drum(Daf, gain: 0.4f, "D . s T . s | D s D T . s", fromBar: 4)
            .Drum(Dohol, gain: 0.55f, "D . . . . . | D . . . . d | D . . . . . | D . d . d .")
            .ToClip("Desert fight", FightLoudness, wet: 0.35f);

    /// <summary>A shepherd's ney, far off, and santur notes like melting ice.</summary>
    public static SoundClip MountainCalm { get; } =
        new Tune(Mode.Shur, E3, beatSeconds: 0.48f, bars: 12)
            .Play(
                Ney,
                octave: 1,
                gain: 0.55f,
                """
                3 4 5 - - - | 65 4 5 - - . | 5 7 - 6 5 65 | 4 - - - . . |
                3 4 5 - 7 1' | 7 - 65 5 - . | 4 54 3 - 43 2 | 3 - - - . . |
                . . . . . . | . . . 3 4 5 | 4 - 3 2 - 32 | 1 - - - - . |
                """
            )
            .Play(
                Santur,
                octave: 1,
                gain: 0.24f,
                """
                1 . . . 5 1' | . . . . 3' 1' | 3 . . . 7 3' | . . . 7 1' 4 |
                1 . . . 5 1' | . . . . 7 5 | 7, . . . 4 7 | . . 3 5 7 3' |
                1' 7 5 1' 7 5 | 4 5 3 . . . | 7, . . . 4 . | . . 1 5 1' . |
                """
            )
            .Play(
                Strings,
                octave: -1,
                gain: 0.26f,
                """
                1 - - - - - | - - - - - - | 3 - - - - - | 7, - - - - - |
                """
            )
            .Play(Strings, octave: 0, gain: 0.1f, "5 - - - - - | - - - - - - | 7 - - - - - | 4 - - - - -")
            .Drum(Daf, gain: 0.24f, "D . . . . . | . . . s . .")
            .ToClip("Mountain calm", CalmLoudness, wet: 1.1f);

    /// <summary>Frame drums that swing between two and three to the bar, under a mountain dance.</summary>
    public static SoundClip MountainFight { get; } =
        new Tune(Mode.Shur, E3, beatSeconds: 0.165f, bars: 32)
            .Play(Setar, octave: 0, gain: 0.42f, "1 5 1' 1 5 1' | 7 5 1' 5 2' 1' | 1 5 1' 1 5 1' | 3' 1' 2' 7 1' 5")
            .Play(
                Kamancheh,
                octave: 1,
                gain: 0.45f,
                fromBar: 8,
                line: """
                1 - 4 4 - 3 | 4 - 5 - 4 - | 3 - 4 3 - 2 | 3 - 2 - 1 - |
                1 - 5 5 - 4 | 5 - 6 - 5 - | 4 5 4 3 4 2 | 1 - - - - . |
                5 - 7 1' - - | 7 - 1' - 2' - | 1' - 7 6 - 5 | 6 - 5 - 4 - |
                5 - 7 6 - 5 | 4 - 5 - 3 - | 4 3 2 3 2 7, | 1 - - - - . |
                """
            )
            .Play(
                Santur,
                octave: 1,
                gain: 0.3f,
                fromBar: 24,
                line: """
                1' 5 1' 1' 5 7 | 1' 5 2' 5 1' 5 | 7 5 1' 7 5 6 | 7 4 6 4 5 1 |
                """
            )
            .Play(Stab, octave: -1, gain: 0.45f, "1 . 1 1 . 1 | 1 . 1 . 1 . | 7, . 7, 7, . 7, | 3 . 2 . 1 .")
            .Drum(Daf, gain: 0.55f, "D s s T s s | D s T s T s | D s D T s s | D s T s TT T")
            .Drum(Dohol, gain: 0.55f, "D . . d . . | D . d . d .")
            .ToClip("Mountain fight", FightLoudness, wet: 0.45f);

    /// <summary>A tea-house waltz for santur and fiddle.</summary>
    public static SoundClip CityCalm { get; } =
        new Tune(Mode.Esfahan, C3, beatSeconds: 0.31f, bars: 16)
            .Play(
                Santur,
                octave: 1,
                gain: 0.46f,
                """
                5, 1 2 3 - 2 | 1 7, 1 2 - - | 2 3 4 5 - 4 | 32 1 2 3 - - |
                4 - 5 43 2 3 | 4 - 3 2 - 1 | 7, 1 2 7, 6, 7, | 1 - - - - . |
                1 . 3 5 . 3 | 5, . 2 5 . 2 | 4, . 1 4 . 1 | 1 . 3 5 . 3 |
                4, . 1 4 . 1 | 5, . 2 4 . 2 | 5, . 7, 2 . 7, | 1 5, 3 1 . . |
                """
            )
            .Play(
                Kamancheh,
                octave: 1,
                gain: 0.3f,
                fromBar: 8,
                line: """
                5 - - 1' - - | 7 1' 7 65 6 5 | 4 - 5 6 - 7 | 5 - - - - . |
                4 - 5 4 - 3 | 2 - 3 4 - 32 | 2 - 1 7, - 2 | 1 - - - - . |
                """
            )
            .Play(
                Barbat,
                octave: -1,
                gain: 0.42f,
                """
                1 - - 5 - 1' | 5 - - 2' - 5 | 4 - - 5 - 7 | 1' - - 5 - 3 |
                4 - - 1' - 4 | 2 - - 5 - 4 | 5 - - 5 - 7, | 1 - - 5 - - |
                """
            )
            .Play(Strings, octave: 0, gain: 0.12f, "5, - - - - - | - - - - - -")
            .Drum(Tombak, gain: 0.3f, "D . t T . t | D tt t T t .")
            .ToClip("City calm", CalmLoudness, wet: 0.65f);

    /// <summary>A chase through the streets: hammered runs over a restless bass.</summary>
    public static SoundClip CityFight { get; } =
        new Tune(Mode.Homayun, C3, beatSeconds: 0.16f, bars: 32)
            .Play(
                Santur,
                octave: 1,
                gain: 0.42f,
                """
                1 1 5 1 4 1 | 3 1 4 1 2 1 | 1 1 5 1 6 1 | 5 4 3 4 3 2 |
                4 4 1' 4 7 4 | 6 4 7 4 5 4 | 6 5 4 5 4 3 | 4 3 2 1 . . |
                """
            )
            .Play(
                Kamancheh,
                octave: 1,
                gain: 0.44f,
                fromBar: 16,
                line: """
                1 - 4 5 - - | 6 5 4 5 - - | 5 - 7 1' - - | 2' - 1' - 7 - |
                1' - - - - - | 6 - 7 - 1' - | 7 - 6 5 - 4 | 5 - - - - . |
                1' - 1' 1' - 2' | 3' - 2' - 1' - | 2' - 1' 7 - 1' | 7 - 6 - 5 - |
                4 - 5 6 - - | 5 - 4 - 3 - | 4 - 3 2 - 3 | 1 - - - - . |
                """
            )
            .Play(
                Stab,
                octave: -1,
                gain: 0.5f,
                """
                1 1 . 1 1 . | 1 . 1 . 2 . | 1 1 . 1 1 . | 1 . 3 . 2 . |
                4 4 . 4 4 . | 4 . 4 . 5 . | 4 4 . 7, 7, . | 7, . 2 1 . 1 |
                """
            )
            .Play(Strings, octave: 0, gain: 0.16f, "1' - - - - - | - - - - - -", fromBar: 8)
            .Drum(Tombak, gain: 0.48f, "D tt t T t t | D t T t T tt")
            .Drum(Daf, gain: 0.42f, ". s s T s s | . s s T s T", fromBar: 8)
            .Drum(Dohol, gain: 0.58f, "D . . . . d | D . . . d . | D . . . . d | D . d d dd d")
            .ToClip("City fight", FightLoudness, wet: 0.35f);

    /// <summary>The menu's theme, turned bright and played as a wedding dance.</summary>
    public static SoundClip Finale { get; } =
        new Tune(Mode.Mahur, D3, beatSeconds: 0.25f, bars: 16)
            .Play(
                Santur,
                octave: 1,
                gain: 0.46f,
                """
                1 - 4 5 55 5 | 6 5 4 5 1 5 | 4 - 5 65 4 3 | 4 44 4 4 1 4 |
                3 - 4 5 - 4 | 43 2 3 4 - 3 | 2 - 32 1 7, 2 | 1 11 5, 1 . . |
                """
            )
            .Play(
                Ney,
                octave: 1,
                gain: 0.55f,
                fromBar: 8,
                line: """
                5 - 7 1' - - | 2' 1' 7 1' - 7 | 6 - 7 1'7 6 5 | 6 - - - - . |
                5 - 6 1' - 6 | 65 4 5 6 - 5 | 4 - 54 3 - 2 | 1 - - - - . |
                """
            )
            .Play(
                Barbat,
                octave: -1,
                gain: 0.42f,
                """
                1 - 5 1' - 5 | 1 - 5 1' - 5 | 4 - 6 1' - 6 | 4 - 6 1' - 6 |
                1 - 5 1' - 5 | 4 - 6 1' - 6 | 5 - 2' 5 - 7 | 1 - 5 1' - - |
                """
            )
            .Play(
                Strings,
                octave: 0,
                gain: 0.18f,
                """
                3 - - - - - | - - - - - - | 4 - - - - - | - - - - - - |
                3 - - - - - | 4 - - - - - | 2 - - - - - | 1 - - - - - |
                """
            )
            .Drum(Daf, gain: 0.42f, "D . s T s s | D s D T . s")
            .Drum(Tombak, gain: 0.38f, "D tt t T t T | D . T tt T t")
            .ToClip("Finale", ThemeLoudness, wet: 0.6f);
}
