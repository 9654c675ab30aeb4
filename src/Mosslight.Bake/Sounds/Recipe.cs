using System.Text.RegularExpressions;

namespace Mosslight.Bake;

public enum Wave
{
    Sine,
    Triangle,

    /// <summary>Hollow, like a clarinet.</summary>
    Reed,

    /// <summary>Bright and full.</summary>
    Brass,

    /// <summary>A string whose overtones die first.</summary>
    Pluck,
    Bell,
    Noise,
}

/// <summary>One tone of a voice, in seconds and hertz. It glides from one pitch to the other.</summary>
public readonly record struct Note(float Start, float Length, float FromPitch, float ToPitch);

/// <param name="Decay">How often the loudness halves over a note's length; 0 holds it.</param>
/// <param name="Cutoff">The low-pass filter at a note's start and end, in hertz.</param>
/// <param name="Vibrato">Rate in hertz, and depth as a fraction of the pitch.</param>
public sealed record Voice(Wave Wave, float Gain, float Attack, float Decay, Vector2 Cutoff, Vector2 Vibrato, Note[] Notes);

/// <summary>A sound as it is written in content/sounds; docs/sounds.md explains the keys.</summary>
/// <param name="LoopLength">Seconds after which it repeats; 0 for a sound that plays once.</param>
/// <param name="Echo">Delay in seconds, and the fraction that comes back.</param>
public sealed partial record Recipe(float Peak, float LoopLength, Vector2 Echo, Voice[] Voices)
{
    private const float HighestPeak = 0.8f;
    private const float OpenFilter = 12000;

    public static Recipe Read(Yaml yaml)
    {
        yaml.Allow("peak", "loop", "step", "echo", "voices");
        float peak = yaml["peak"]?.Float ?? 0.4f;
        if (peak is <= 0 or > HighestPeak) throw yaml.Error($"'peak' must be above 0 and at most {HighestPeak}");

        float step = yaml["step"]?.Float ?? 0.1f;
        int loopSteps = yaml["loop"]?.Int ?? 0;
        Voice[] voices = [.. yaml.Required("voices").Items.Select(voice => ReadVoice(voice, step, loopSteps))];
        if (voices.All(voice => voice.Notes.Length == 0)) throw yaml.Error("this sound is silent; give it a note");
        return new Recipe(peak, loopSteps * step, Pair(yaml["echo"], 0), voices);
    }

    private static Voice ReadVoice(Yaml yaml, float step, int loopSteps)
    {
        yaml.Allow("wave", "gain", "attack", "decay", "cutoff", "vibrato", "at", "pitch", "length", "notes", "ring", "fall");
        var wave = yaml.Required("wave");
        float start = yaml["at"]?.Float ?? 0;
        var pitch = Pair(yaml["pitch"], 440);
        return new Voice(
            Enum.TryParse(wave.Text, ignoreCase: true, out Wave shape)
                ? shape
                : throw wave.Error($"unknown wave '{wave.Text}'; use one of: {string.Join(", ", Enum.GetNames<Wave>())}"),
            yaml["gain"]?.Float ?? 1,
            yaml["attack"]?.Float ?? 0.004f,
            yaml["decay"]?.Float ?? 5,
            Pair(yaml["cutoff"], OpenFilter),
            Pair(yaml["vibrato"], 0),
            yaml["notes"] == null
                ? [new Note(start, yaml.Required("length").Float, pitch.X, pitch.Y)]
                : [.. ReadPattern(yaml, start, step, loopSteps)]);
    }

    /// <summary>In a loop, a pattern repeats until the loop is full.</summary>
    private static IEnumerable<Note> ReadPattern(Yaml voice, float start, float step, int loopSteps)
    {
        var pattern = voice.Required("notes");
        string[] steps = pattern.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0 || loopSteps % steps.Length != 0)
            throw pattern.Error($"{steps.Length} steps do not fill a loop of {loopSteps} evenly; count the bars again");

        float ring = voice["ring"]?.Float ?? 0;
        float fall = voice["fall"]?.Float ?? 1;
        for (int i = 0; i < Math.Max(loopSteps, steps.Length); i++)
        {
            int place = i % steps.Length;
            if (steps[place] is "." or "-") continue;
            int held = 1 + steps.Skip(place + 1).TakeWhile(next => next == "-").Count();
            foreach (float pitch in steps[place].Split('+').Select(name => PitchOf(name, pattern)))
                yield return new Note(start + i * step, held * step + ring, pitch, pitch * fall);
        }
    }

    private static float PitchOf(string name, Yaml pattern)
    {
        if (!NoteName().IsMatch(name)) throw pattern.Error($"'{name}' is not a note such as C4, F#5 or Bb3");
        int semitone = "C.D.EF.G.A.B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }

    private static Vector2 Pair(Yaml? yaml, float fallback) => yaml == null ? new(fallback) : new(yaml.Floats(2));

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
