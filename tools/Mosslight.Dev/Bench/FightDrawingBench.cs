namespace Mosslight.Dev;

/// <summary>
/// Draws fights of the game at the size of a small phone, with the battle screen open, at each picture quality: high
/// is what a new player has.
/// </summary>
internal sealed class FightDrawingBench : Benchmark
{
    private const int Width = 506, Height = 900, Frames = 200;

    private static readonly (FightSize Size, double Limit)[] Fights = [(FightSize.Ordinary, 16), (FightSize.Heavy, 30)];

    public override IEnumerable<Measure> Run()
    {
        using var photographer = new Photographer(Width, Height);
        foreach (var (size, limit) in Fights)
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
                yield return new("  95th percentile", cost.Percentile95, "ms", limit);
                yield return new("  draw calls", photographer.DrawCalls, "", Limit: 100);
            }
            string name = size.Name.Split(' ')[0].ToLowerInvariant();
            photographer.Save(Path.Join(BakedResources.Folder, $"../bench-{name}.png"));
        }
    }
}
