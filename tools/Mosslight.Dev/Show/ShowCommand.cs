/*
 * Turns template names into one PNG by running a small world up to the moment of the picture. Run
 * starts the world, lets Studio resolve the names and lay the objects out switched off, then steps
 * frame by frame. The loop counts down to the picture, so objects with different ages start at
 * different frames and all reach their age on the last one. Only then is the image saved and its
 * path printed.
 */
using System.CommandLine;

namespace Mosslight.Dev;

/// <summary>Draws baked templates to a PNG, so that art can be judged without playing up to it.</summary>
internal sealed class ShowCommand : Command
{
    private const float Frame = 1f / 30;

    private readonly Argument<string[]> paths = new("templates")
    {
        Description = "Screens, a map, models and effects: a resource path, the end of one, or a folder.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<string> language = new Option<string>("--language").AcceptOnlyFromAmong("en", "zh");
    private readonly Option<string> clip = new("--clip") { Description = "The animation to play." };
    private readonly Option<float> zoom = new("--zoom")
    {
        Description = "1 is the game's size. Default: as large as fits.",
    };
    private readonly Option<float> yaw = new("--yaw")
    {
        Description = "Which way models face.",
        DefaultValueFactory = _ => 160,
    };
    private readonly Option<float> speed = new("--speed")
    {
        Description = "Flies models forwards, to show their trails.",
    };
    private readonly Option<float> depth = new("--z")
    {
        Description = "Where the hero stands on a map.",
        DefaultValueFactory = _ => 8,
    };
    private readonly Option<bool> amongWidgets = new("--ui")
    {
        Description = "Shows models and effects on a canvas, scaled by --zoom.",
    };

    private readonly Option<float[]> moments = new("--at")
    {
        Description = "Seconds after the start. With several, each model or effect shows once for each.",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [0.3f],
    };

    private readonly Option<string> file = new("--out")
    {
        DefaultValueFactory = _ => Path.GetFullPath(Path.Combine(BakedResources.Folder, "../show.png")),
    };

    public ShowCommand() : base("show", "Draw screens, a map, models or effects to a PNG.")
    {
        Arguments.Add(paths);
        foreach (var option in new Option[] { language, clip, moments, zoom, yaw, speed, depth, amongWidgets, file })
        {
            Options.Add(option);
        }
        SetAction(Run);
    }

    private void Run(ParseResult given)
    {
        using var photographer = new Photographer();
        Studio.StartWorld();
        World.Viewport.ShowsChinese = given.GetValue(language) == "zh";
        // A zoom left out arrives as 0, which Studio reads as a request to choose one that fits.
        var studio =
            new Studio { Zoom = given.GetValue(zoom), Yaw = given.GetValue(yaw), HeroZ = given.GetValue(depth) };
        float[] times = given.GetRequiredValue(moments);
        var exhibits = studio.Arrange(
            [.. given.GetRequiredValue(paths).SelectMany(Studio.Resolve)], times, given.GetValue(amongWidgets));

        // With --at 0.1 0.3 this counts from 9 to 1: the 0.3 s copy starts at 9, the 0.1 s copy at
        // 3, and both are drawn after 1.
        for (int framesLeft = FramesIn(times.Max()); framesLeft > 0; framesLeft--)
        {
            foreach (var exhibit in exhibits.Where(each => FramesIn(each.Age) >= framesLeft))
            {
                var thing = exhibit.Object;
                if (exhibit.Place is { } place)
                {
                    // Flies towards its place and reaches it on the last frame, where the factor
                    // is 0. At speed 3 and age 0.3 it starts 3 * 8 / 30 = 0.8 behind. Screens and
                    // maps have no place and stay put.
                    thing.Position = place - thing.Forward * given.GetValue(speed) * Frame * (framesLeft - 1);
                }
                if (FramesIn(exhibit.Age) == framesLeft) Begin(thing, given.GetValue(clip));
            }
            World.Step(Frame);
        }
        photographer.Save(given.GetRequiredValue(file));
        Console.WriteLine(given.GetValue(file));
    }

    /// <summary>
    /// At least one frame, since the countdown ends at 1: an age of 0 would otherwise never match,
    /// and its object would stay switched off.
    /// </summary>
    private static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / Frame));

    /// <summary>
    /// Switches the object on and plays the clip on those animators below it that have it. A
    /// missing clip only logs a warning, so the picture is still taken.
    /// </summary>
    private static void Begin(SceneObject thing, string? clip)
    {
        thing.Active = true;
        if (clip == null) return;
        var animators = thing.GetAllBelow<Animator>().FindAll(animator => animator.Has(clip));
        if (animators.Count == 0) World.Log.Warning($"{thing.Name} has no clip \"{clip}\".");
        animators.ForEach(animator => animator.Play(clip));
    }
}
