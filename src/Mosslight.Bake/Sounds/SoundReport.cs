using System.Text;

namespace Mosslight.Bake;

/// <summary>
/// The table that <c>./dev bake report</c> prints: how each sound measures, and which other it is most like, so that
/// one near a limit of <see cref="SoundCheck"/> is seen before it is refused.
/// </summary>
public static class SoundReport
{
    /// <summary>Each sound with the one it is most like, and how far apart the two are.</summary>
    public static IEnumerable<(SoundHeard Sound, SoundHeard Nearest, float Distance)> Neighbours(
        IReadOnlyList<SoundHeard> sounds)
    {
        foreach (var sound in sounds)
        {
            var (nearest, distance) = sounds.Where(other => other != sound)
                .Select(other => (other, Hearing.Distance(sound.Hearing, other.Hearing)))
                .MinBy(pair => pair.Item2);
            if (nearest != null) yield return (sound, nearest, distance);
        }
    }

    public static string Table(IReadOnlyList<SoundHeard> sounds)
    {
        var text = new StringBuilder(
            "sound            loop seconds  peak   rms  loudest  clipped  click  nearest          apart\n");
        var nearest = Neighbours(sounds).ToDictionary(entry => entry.Sound);
        foreach (var sound in sounds.Where(nearest.ContainsKey))
        {
            var hearing = sound.Hearing;
            var (_, near, apart) = nearest[sound];
            text.Append($"{sound.Name,-16} {(sound.Loops ? "yes" : ""),4} {hearing.Seconds,7:0.00} ")
                .Append($"{hearing.Peak,5:0.0} {hearing.Loudness,5:0.0} {hearing.Loudest,8:0.0} ")
                .Append($"{hearing.Clipped,8} {hearing.Click,6:0.0}  {near.Name,-16} {apart,5:0.0}\n");
        }
        if (sounds.Count > 1)
        {
            var quietest = sounds.MinBy(sound => sound.Hearing.Loudest)!;
            var loudest = sounds.MaxBy(sound => sound.Hearing.Loudest)!;
            var closest = nearest.Values.MinBy(entry => entry.Distance);
            text.Append($"{sounds.Count} sounds, {sounds.Count(sound => sound.Loops)} of them loops; the loudest 100 ms from ")
                .Append($"{quietest.Hearing.Loudest:0.0} ({quietest.Name}) to {loudest.Hearing.Loudest:0.0} ({loudest.Name}); ")
                .Append($"the closest are {closest.Sound.Name} and {closest.Nearest.Name}, {closest.Distance:0.0} apart.\n");
        }
        text.Append("In decibels of full scale; loudest is over 100 ms. A loop's click is the jump at its seam beside the\n")
            .Append("steps near it. Two sounds are as far apart as their spectra over their first second, in decibels.\n");
        return text.ToString();
    }
}
