using System.Reflection;

namespace Mosslight.Dev;

/// <summary>An object on show, switched off until it is due.</summary>
/// <param name="Age">How long it has been running when the picture is taken.</param>
/// <param name="Place">Where a model or effect stands then.</param>
internal sealed record Exhibit(SceneObject Object, float Age, Vector3? Place = null);

/// <summary>Sets templates up as the game would show them, without the game.</summary>
internal sealed class Studio
{
    private const float Pitch = 65;

    /// <summary>The side of the square of floor that each model or effect gets, unless it needs more.</summary>
    private const float LeastCell = 2.8f;

    private static readonly Vector3 CameraFromHero = new(5.09f, 10, -3.78f);
    private static readonly Color[] Grass = [Color.FromBytes(0x86, 0xC8, 0x64), Color.FromBytes(0x7E, 0xC0, 0x5E)];

    public Studio()
    {
        var rig = new SceneObject("Camera") { LocalAngles = new Vector3(Pitch, 0, 0) };
        Camera = rig.Add(new Camera { IsMain = true, Background = Color.FromBytes(0x35, 0x2E, 0x5C) });
        Canvas = new SceneObject("Canvas").Add<Canvas>().Object;
    }

    public Camera Camera { get; }
    public SceneObject Canvas { get; }

    /// <summary>0 chooses one that fits.</summary>
    public float Zoom { get; init; }

    public float Yaw { get; init; }
    public float HeroZ { get; set => Camera.Object.Position = CameraFromHero + Vector3.UnitZ * (field = value); }

    /// <summary>Begins a world with the baked resources and real fonts, whose log goes to the terminal.</summary>
    public static void StartWorld()
    {
        ComponentTypes.Add(Assembly.Load("Mosslight.Game"));
        World.Start(new WorldOptions { Files = BakedResources.Open(), Glyphs = new SkiaGlyphs() });
        World.Log.Received += (message, _, kind) => Console.Error.WriteLine($"{kind}: {message}");
    }

    /// <summary>The templates that a path, the end of a path or a folder names.</summary>
    public static string[] Resolve(string wanted)
    {
        string[] all =
        [
            .. Directory.EnumerateFiles(BakedResources.Folder, "*" + Template.Ending, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(BakedResources.Folder, file).Replace('\\', '/'))
                .Select(file => file[..^Template.Ending.Length])
                .Order(StringComparer.Ordinal),
        ];
        if (all.Contains(wanted)) return [wanted];
        string tail = "/" + wanted.Trim('/');
        string[] found = Array.FindAll(all, path => $"/{path}".EndsWith(tail) || $"/{path}".Contains(tail + "/"));
        return found.Length > 0 ? found : throw new StartupException($"No baked template is called \"{wanted}\".");
    }

    /// <summary>A square of two-tone grass around a point.</summary>
    public static void LayGrass(Vector3 center, int reach)
    {
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, new(1, 0, 1), Vector3.Zero, new(1, 0, 1), Vector3.UnitZ];
        var steps = Enumerable.Range(-reach, 2 * reach);
        MeshVertex[] vertices =
        [
            .. from x in steps
               from z in steps
               from corner in corners
               select new MeshVertex(
                   corner + new Vector3(x, 0, z), Vector3.UnitY, Grass[(x + z) & 1].Packed, IsUnlit: true),
        ];
        var mesh = new Mesh(vertices, [.. Enumerable.Range(0, vertices.Length)]);
        new SceneObject("Grass") { Position = center }.Add(new MeshVisual { Mesh = mesh, IsStatic = true });
    }

    /// <summary>
    /// Screens go on the canvas and a map under the camera; all else is laid out in rows, once for each age.
    /// </summary>
    public List<Exhibit> Arrange(string[] paths, float[] ages, bool amongWidgets)
    {
        var backstage = new SceneObject("Backstage") { Active = false };
        List<Exhibit> whole = [], loose = [];
        bool hasMap = false;
        foreach (string path in paths)
        {
            var thing = World.Resources.Load<Template>(path)!.Instantiate(backstage);
            bool isMap = path.StartsWith(MapScenes.Folder), isScreen = thing.Rect != null;
            hasMap |= isMap;
            thing.Active = false;
            thing.SetParent(isScreen ? Canvas : null);
            if (isMap || isScreen) whole.Add(new Exhibit(thing, ages.Max()));
            else loose.AddRange(ages.Select(age => new Exhibit(thing.Copy(amongWidgets ? Canvas : null), age)));
        }

        if (Zoom > 0) Camera.HalfHeight /= Zoom;
        if (loose.Count == 0) return whole;
        int columns = ages.Length > 1 ? ages.Length : Math.Max(1, (int)MathF.Round(MathF.Sqrt(loose.Count * 0.6f)));
        var grid = new Vector2(columns, (loose.Count + columns - 1) / columns);
        if (!hasMap && !amongWidgets) Frame(grid, loose.Max(each => CellFor(each.Object)));
        return [.. whole, .. loose.Select((each, i) => Place(each, new Vector2(i % columns, i / columns), grid))];
    }

    private static float CellFor(SceneObject thing) => thing.GetAllBelow<MeshVisual>(includeInactive: true)
        .SelectMany(visual => visual.Mesh?.Vertices ?? [], (visual, vertex) =>
            (visual.Bones.ElementAtOrDefault(vertex.Bone) ?? visual.Object)
                .PointToWorld(vertex.Position) - thing.Position)
        .Select(point => MathF.Max(point.Y * 1.3f, point.XZ.Length() * 2.2f))
        .Append(LeastCell)
        .Max();

    private void Frame(Vector2 grid, float cell)
    {
        var fits = Viewport.Area.Size / (grid * cell);
        if (Zoom <= 0) Camera.HalfHeight = Viewport.Height / 2f / MathF.Min(fits.X, fits.Y);
        LayGrass(FloorAt(Viewport.Area.Center), (int)(Camera.HalfHeight * 1.2f) + 2);
    }

    private Exhibit Place(Exhibit exhibit, Vector2 cell, Vector2 grid)
    {
        const float FeetDown = 0.72f;
        var spot = (cell + new Vector2(0.5f, FeetDown)) / grid;
        var point = new Vector2(spot.X, 1 - spot.Y) * Viewport.Area.Size;
        var thing = exhibit.Object;
        bool isOnCanvas = thing.Parent == Canvas;
        if (isOnCanvas && Zoom > 0) thing.LocalScale *= Zoom;
        if (!isOnCanvas || thing.GetBelow<MeshVisual>(includeInactive: true) != null)
        {
            thing.Rotation = Geometry.Yaw(Yaw);
        }
        return exhibit with { Place = isOnCanvas ? new Vector3(point, 0) : FloorAt(point) };
    }

    private Vector3 FloorAt(Vector2 point)
    {
        var (start, sight) = (Camera.ViewportToWorld(new Vector3(point, 0)), Camera.Object.Forward);
        return (start - sight * (start.Y / sight.Y)).Flat;
    }
}
