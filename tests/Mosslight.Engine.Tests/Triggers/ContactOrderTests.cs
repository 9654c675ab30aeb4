namespace Mosslight.Engine.Tests;

/// <summary>
/// The grid that lasts between steps files and compares its shapes as it likes, but the contacts must come in one
/// order whatever its history: pair by pair in the order of the later one placed, and for one shape the giants first,
/// in the order placed, then cell by cell, the latest placed first. A pair is entered before its first stay.
/// </summary>
public sealed class ContactOrderTests : WorldTest
{
    private const int Shots = 3, Bodies = 5, Walls = 9, Idle = 20;

    private static readonly List<string> Heard = [];
    private static readonly Dictionary<Trigger, string> Names = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ContactsComeInTheOrderOfAGridMadeAfresh(int seed)
    {
        Triggers.Pair([Shots], [Bodies, Walls]);
        Triggers.Pair([Bodies], [Bodies]);
        var random = new Random(seed);
        List<Trigger> running = [];
        Names.Clear();
        for (int i = 0; i < 90; i++)
        {
            var thing = new SceneObject($"o{i}") { Layer = random.GetItems([Shots, Shots, Bodies, Walls], 1)[0] };
            thing.Add<Listener>();
            for (int part = i % 9 == 0 ? 2 : 1; part > 0; part--)
            {
                Trigger trigger = random.Next(2) == 0
                    ? thing.Add(new CapsuleTrigger { Along = random.GetItems([Axis.X, Axis.Y, Axis.Z], 1)[0] })
                    : thing.Add(new BoxTrigger { Center = new(random.NextSingle(), 0, 0) });
                Names[trigger] = $"{thing.Name}.{part}";
                running.Add(trigger);
            }
            Place(thing);
        }

        // A pair is new when its two did not touch in the step before, or one of them has since started again.
        HashSet<(int, int)> touchedBefore = [];
        int pairs = 0;
        for (int step = 0; step < 60; step++)
        {
            foreach (var trigger in running.ToList())
            {
                switch (random.Next(10))
                {
                    case 0:
                        trigger.Enabled = false;
                        running.Remove(trigger);
                        break;
                    case 1:
                        trigger.Object.Layer = random.GetItems([Shots, Bodies, Walls, Idle], 1)[0];
                        break;
                    case < 7:
                        Place(trigger.Object);
                        break;
                }
            }
            foreach (var trigger in Names.Keys.Where(each => !each.Enabled && random.Next(3) == 0))
            {
                trigger.Enabled = true;
                running.Add(trigger);
            }

            Heard.Clear();
            Step();

            var expected = Expected(running.Where(each => each.Object.Layer != Idle).ToList());
            Assert.Equal(expected.SelectMany(pair => Hooks(pair, isNew: !touchedBefore.Contains(Lives(pair)))), Heard);
            touchedBefore = [.. expected.Select(Lives)];
            pairs += expected.Count;
        }
        Assert.InRange(pairs, 1000, 100_000);

        void Place(SceneObject thing)
        {
            // Mostly small, some big enough to be compared with everything, and some a whole turn of the grid away.
            bool isGiant = random.Next(40) == 0;
            float size = isGiant ? 30 + 20 * random.NextSingle() : 0.2f + 3 * MathF.Pow(random.NextSingle(), 3);
            float far = random.Next(12) == 0 ? 256 : 0;
            thing.Position = new(far + random.NextSingle() * 24, random.NextSingle(), random.NextSingle() * 24);
            thing.LocalAngles = new(0, random.NextSingle() * 360, random.Next(4) == 0 ? 30 : 0);
            thing.LocalScale = new(size, 1 + random.NextSingle(), size);
        }
    }

    private static string[] Hooks((Trigger First, Trigger Second) pair, bool isNew)
    {
        string first = pair.First.Object.Name, second = pair.Second.Object.Name;
        string[] stay = [$"{first}<{Names[pair.Second]}", $"{second}<{Names[pair.First]}"];
        return isNew ? [$"{first}+{Names[pair.Second]}", $"{second}+{Names[pair.First]}", .. stay] : stay;
    }

    private static (int, int) Lives((Trigger First, Trigger Second) pair) =>
        (Math.Min(pair.First.Life, pair.Second.Life), Math.Max(pair.First.Life, pair.Second.Life));

    /// <summary>Every pair that overlaps, found by trying each with all those placed before it.</summary>
    private static List<(Trigger First, Trigger Second)> Expected(List<Trigger> placed)
    {
        List<(Trigger, Trigger)> found = [];
        for (int later = 0; later < placed.Count; later++)
        {
            var shape = placed[later];
            var ofThisOne = new List<((int, int, int, int) Key, Trigger Earlier)>();
            for (int earlier = 0; earlier < later; earlier++)
            {
                var other = placed[earlier];
                if (!Meet(other.Object.Layer, shape.Object.Layer) || other.Object == shape.Object) continue;
                var (a, b) = (other.Volume, shape.Volume);
                var (minA, maxA, minB, maxB) = (a.Center - a.Extent, a.Center + a.Extent, b.Center - b.Extent, b.Center + b.Extent);
                if (Vector3.GreaterThanAny(minA, maxB) || Vector3.GreaterThanAny(minB, maxA)) continue;
                if (!Overlaps.Test(a, b)) continue;
                var key = IsGiant(minA, maxA) || IsGiant(minB, maxB)
                    ? (0, 0, 0, earlier)
                    : (1, Math.Max(Cell(minA.X), Cell(minB.X)), Math.Max(Cell(minA.Z), Cell(minB.Z)), -earlier);
                ofThisOne.Add((key, other));
            }
            found.AddRange(ofThisOne.OrderBy(each => each.Key).Select(each => (each.Earlier, shape)));
        }
        return found;

        static int Cell(float coordinate) => BroadPhase.CellOf(coordinate);

        static bool IsGiant(Vector3 min, Vector3 max) =>
            (Cell(max.X) - Cell(min.X) + 1L) * (Cell(max.Z) - Cell(min.Z) + 1L) > BroadPhase.MostCells;

        static bool Meet(int one, int other) => (one, other) is (Shots, Bodies or Walls) or (Bodies or Walls, Shots)
            or (Bodies, Bodies);
    }

    private sealed class Listener : Behaviour
    {
        protected override void OnTriggerEnter(Trigger other) => Heard.Add($"{Object.Name}+{Names[other]}");

        protected override void OnTriggerStay(Trigger other) => Heard.Add($"{Object.Name}<{Names[other]}");
    }
}
