/*
 * Bakes SVG sources into atlas pages and checks the pixels, the page layout and the reported
 * faults. Tests add files to a ContentFolder that already holds a shared kit, run SpriteStep
 * through Bake, then look up sprites by path. PixelOf translates a point in a sprite's own units
 * into a pixel of its page, so the colour tests need not know where a sprite was packed. Only the
 * test of faults calls content.Bake directly, because the helper insists on a clean bake.
 */
using Mosslight.Engine;
using SkiaSharp;

namespace Mosslight.Bake.Tests;

public sealed class SpriteStepTests : IDisposable
{
    /// <summary>
    /// The block covers 20 to 80 in both directions. It names no class, yet the tests expect the
    /// ink outline around it. "$colour" is filled in by the variant or by the "colour" of the use.
    /// </summary>
    private const string Shared = """
        <svg>
          <class id="ink" stroke="@ink" stroke-width="10"/>
          <rect id="block" x="20" y="20" width="60" height="60" fill="@$colour"/>
        </svg>
        """;

    private static readonly SKColor Lime = new(0, 255, 0);
    private static readonly SKColor Ink = new(0, 0, 128);

    private readonly ContentFolder content = new ContentFolder().Add("sprites/kit/shared.svg", Shared);

    public void Dispose() => content.Dispose();

    [Fact]
    public void Variants_of_an_icon_take_shared_shapes_the_outline_and_their_own_colour()
    {
        // Two colours make two sprites, gem-lime and gem-red, and the next file draws one of these
        // variants by its path.
        content.Add("sprites/a/gem.svg", """<svg colours="lime red"><use href="#block"/></svg>""");
        content.Add("sprites/b/small.svg", """<svg><use href="a/gem-lime" x="50" y="50" scale="0.5"/></svg>""");
        Bake();

        Assert.Equal(Lime, PixelOf("a/gem-lime", 50, 50));
        // A stroke of width 10 is centred on the edge at x = 20 and so covers 15 to 25.
        Assert.Equal(Ink, PixelOf("a/gem-lime", 20, 50));
        Assert.Equal(0, PixelOf("a/gem-lime", 5, 5).Alpha);
        // Red has to be shaded from light at the top to dark at the bottom, here by more than 50
        // levels of green.
        Assert.True(PixelOf("a/gem-red", 50, 30).Green > PixelOf("a/gem-red", 50, 70).Green + 50);
        // The use maps a point p to 50 + p / 2, so the lime centre at 50 lands on 75, while 40
        // lies outside the drawing and stays clear.
        Assert.Equal((Lime, 0), (PixelOf("b/small", 75, 75), PixelOf("b/small", 40, 40).Alpha));
    }

    [Fact]
    public void A_change_in_a_shared_shape_is_not_hidden_by_the_cache()
    {
        content.Add("sprites/gem.svg", """<svg><use href="#block" colour="lime"/></svg>""");
        Bake();
        // Only the shared file changes between the two bakes; gem.svg stays as it was. A cache
        // that looked at the sprite's own source alone would return the old lime.
        content.Add("sprites/kit/shared.svg", Shared.Replace("$colour", "ink"));
        Bake();

        Assert.Equal(Ink, PixelOf("gem", 50, 50));
    }

    [Fact]
    public void Sprites_spill_onto_further_pages_and_each_is_ringed_by_its_own_edge()
    {
        // The fills all differ, so a ring painted with a neighbour's colour would be noticed.
        string[] fills = ["#FF0000", "#00FF00", "#0000FF", "#FFFF00", "#00FFFF"];
        foreach (var (i, fill) in fills.Index())
        {
            content.Add(
                $"sprites/p{i}.svg", $"""<svg size="401" border="1 2 3 4"><rect width="401" height="401" fill="{fill}"/></svg>""");
        }
        Bake();

        var sprites = content.Resources.Load<SpriteIndex>(SpriteIndex.File)!.Sprites.Values;
        Assert.Equal(2, sprites.DistinctBy(sprite => sprite.Texture).Count());
        // The border is stored in another order than it is written: the second and fourth numbers
        // change places.
        Assert.All(sprites, sprite => Assert.Equal(
            (new Vector2(401), new Vector4(1, 4, 3, 2)), (sprite.Size, sprite.Border)));
        // Both points lie 1.5 units outside the 401-unit square, at opposite corners, where the
        // sprite's own edge colour has to continue.
        Assert.All(fills.Index(), each => Assert.Equal(
            (SKColor.Parse(each.Item), SKColor.Parse(each.Item)),
            (PixelOf($"p{each.Index}", -1.5f, -1.5f), PixelOf($"p{each.Index}", 402.5f, 402.5f))));
    }

    [Fact]
    public void A_set_of_icons_goes_four_to_a_page_and_a_page_name_keeps_sprites_apart_from_their_folder()
    {
        // Seven files in one folder give three pages: four icons, the other two, and the mask
        // alone because it names its page. In the other folder a single wide sprite is enough to
        // keep all six together.
        for (int i = 0; i < 6; i++) content.Add($"sprites/set/icon{i}.svg", "<svg/>");
        content.Add("sprites/set/mask.svg", """<svg page="mask"/>""");
        content.Add("sprites/mixed/wide.svg", """<svg size="300 100"/>""");
        for (int i = 0; i < 5; i++) content.Add($"sprites/mixed/icon{i}.svg", "<svg/>");
        Bake();

        var sprites = content.Resources.Load<SpriteIndex>(SpriteIndex.File)!.Sprites;
        var pages = sprites.Values.GroupBy(sprite => sprite.Texture.File).ToDictionary(
            page => page.Key, page => page.Select(sprite => sprite.Path).Order().ToArray());
        // Ordering by file name makes the comparison depend on page names that sort in the order
        // the pages were filled.
        Assert.Equal(
            [["set/icon0", "set/icon1", "set/icon2", "set/icon3"], ["set/icon4", "set/icon5"], ["set/mask"]],
            pages.Where(page => page.Key.Contains("/set/")).OrderBy(page => page.Key).Select(page => page.Value));
        Assert.Equal(6, Assert.Single(pages, page => page.Key.Contains("/mixed/")).Value.Length);
        using var set = SKBitmap.Decode(content.Resources.LoadBytes(sprites["set/icon0"].Texture.File));
        Assert.Equal((416, 416), (set.Width, set.Height));
    }

    [Theory]
    [InlineData("""<rect fill="@mauve"/>""", "not a colour")]
    [InlineData("""<rect class="shiny"/>""", "there is no class 'shiny'")]
    [InlineData("""<use href="#blok"/>""", "did you mean 'block'")]
    [InlineData("""<rect fill="url(#fade)"/>""", "there is no '#fade'")]
    [InlineData("""<use href="gem"/>""", "break the circle")]
    [InlineData("""<rect></g>""", "does not match")]
    public void A_fault_names_its_line(string element, string message)
    {
        // The element stands on the second line of the file, which is the line the fault must
        // name. The file is gem.svg itself, so a use of "gem" closes a circle.
        var bake = content.Add("sprites/gem.svg", $"<svg>\n{element}\n</svg>").Bake(new SpriteStep());

        var fault = Assert.Single(bake.Faults);
        Assert.Equal(new Source("content/sprites/gem.svg", 2), fault.Where);
        Assert.Contains(message, fault.Message);
    }

    private void Bake() => Assert.Empty(content.Bake(new SpriteStep()).Faults);

    /// <summary>At a point in design units from the sprite's top left.</summary>
    private SKColor PixelOf(string path, float x, float y)
    {
        var sprite = content.Resources.Load<Sprite>(path)!;
        using var atlas = SKBitmap.Decode(content.Resources.LoadBytes(sprite.Texture.File));
        // Dividing by the size turns design units into a fraction of the sprite's area on the
        // page. Negative values, or values beyond the size, reach into the ring around it.
        var uv = sprite.Uv.Min + sprite.Uv.Size * new Vector2(x, y) / sprite.Size;
        return atlas.GetPixel((int)(uv.X * atlas.Width), (int)(uv.Y * atlas.Height));
    }
}
