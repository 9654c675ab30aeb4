namespace Mosslight.Bake;

/// <summary>Refuses sounds that cannot be heard, that click, or that sound like another; see docs/sounds.md.</summary>
public static class SoundCheck
{
    /// <summary>Decibels of full scale that a sound's loudest 100 ms must reach.</summary>
    public const float Silent = -40;

    /// <summary>Decibels by which a sound may be quieter than the middle of all sounds.</summary>
    public const float Quieter = 15;

    /// <summary>Decibels apart below which two sounds are heard as one; a semitone is about 2.</summary>
    public const float Alike = 3;

    /// <summary>Decibels by which a loop's seam may jump above the steps around it.</summary>
    public const float SeamJump = 6;

    /// <summary>Decibels of full scale that the first or last sample of a sound that plays once may reach.</summary>
    public const float Edge = -40;

    public static IEnumerable<ContentException> Faults(IReadOnlyList<SoundHeard> sounds)
    {
        if (sounds.Count == 0) yield break;
        float middle = sounds.Select(sound => sound.Hearing.Loudest).Order().ElementAt(sounds.Count / 2);
        foreach (var sound in sounds)
        {
            var hearing = sound.Hearing;
            if (hearing.Loudest < Silent)
            {
                yield return Fault(sound, $"is nearly silent: its loudest 100 ms is {hearing.Loudest:0} dB, "
                    + $"below {Silent} dB; raise its 'peak'");
            }
            else if (hearing.Loudest < middle - Quieter)
            {
                yield return Fault(sound, $"is lost beside the others: its loudest 100 ms is {hearing.Loudest:0} dB, "
                    + $"more than {Quieter} dB below the middle of all sounds ({middle:0} dB); raise its 'peak' or lengthen it");
            }
            if (sound.Loops && hearing.Click > SeamJump)
            {
                yield return Fault(sound, $"clicks where it loops: its seam jumps {hearing.Click:0} dB above the steps near it");
            }
            else if (!sound.Loops && hearing.Click > Edge)
            {
                yield return Fault(sound, $"clicks: it starts or ends at {hearing.Click:0} dB instead of fading in and out");
            }
        }
        for (int i = 0; i < sounds.Count; i++)
        {
            for (int j = i + 1; j < sounds.Count; j++)
            {
                float distance = Hearing.Distance(sounds[i].Hearing, sounds[j].Hearing);
                if (distance >= Alike) continue;
                yield return Fault(sounds[j], $"sounds like '{sounds[i].Name}' ({distance:0.0} dB apart, less than {Alike}); "
                    + "change one, or let both rows of the Sound table use one res");
            }
        }
    }

    private static ContentException Fault(SoundHeard sound, string message) =>
        new(sound.Where, $"sound '{sound.Name}' {message}");
}
