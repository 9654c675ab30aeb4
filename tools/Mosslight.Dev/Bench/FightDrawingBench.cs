namespace Mosslight.Dev;

/// <summary>
/// Draws fights of the game at the size of a small phone, with the battle screen open, at each picture quality: high
/// is what a new player has.
/// </summary>
internal sealed class FightDrawingBench : Benchmark
{
    private const int Width = 506, Height = 900, Frames = 200;

    /// <summary>Each fight's limits: in milliseconds, and in times the bare program's frame.</summary>
    private static readonly (FightSize Size, double Limit, double TimesBare)[] Fights =
        [(FightSize.Ordinary, 16, 1.5), (FightSize.Heavy, 30, 2.5)];

    public override IEnumerable<Measure> Run()
    {
        var bare = Apart.MeasureBare();
        yield return new($"Bare program, {BareFrame.Triangles} outlined triangles, real window: median", bare.Median,
            "ms", Limit: 33.3);
        using var photographer = new Photographer(Width, Height);
        foreach (var (size, limit, timesBare) in Fights)
        {
            using var fight = Fight.Open(size).Warm();
            for (int quality = QualityLevelType.HIGH; quality >= QualityLevelType.LOW; quality--)
            {
                UserInfo.PictureQuality = quality;
                var cost = Timing.Of(photographer.Draw, Frames, between: () =>
                {
                    fight.Fill();
                    fight.Step();
                });
                yield return new($"Drawing, {size}, quality {quality}: median", cost.Median, "ms", limit);
                yield return new("  times the bare frame", cost.Median / bare.Median, "times", timesBare);
                yield return new("  95th percentile", cost.Percentile95, "ms", limit);
                yield return new("  draw calls", photographer.DrawCalls, "", Limit: 100);

                // What a new player sees.
                string name = size.Name.Split(' ')[0].ToLowerInvariant();
                if (quality == QualityLevelType.HIGH)
                    photographer.Save(Path.Join(BakedResources.Folder, $"../bench-{name}.png"));
            }
        }
    }
}
