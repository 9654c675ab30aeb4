/*
 * Compiles YAML templates and checks the JSON prefabs or the faults that come of them. A test
 * writes its text as the screen ui/shop/Screen.yaml, which can use the pieces that the fixture
 * keeps under ui/kit. Bake runs the sprite step, the template step and the asset check over that
 * folder, and Compile adds that there must be no fault and parses the screen. Names and Member
 * then turn parts of the JSON into short strings to compare.
 */
using System.Text.Json.Nodes;

namespace Mosslight.Bake.Tests;

public sealed class TemplateCompilerTests : IDisposable
{
    /// <summary>
    /// The sprite comes in two colours, as key-red and key-lime, at 60 by 40. The pieces loop and
    /// nest use themselves, yet they lie here in every test: a piece does harm only when a screen
    /// uses it.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder()
        .Add("sprites/image/key.svg", """<svg size="60 40" colours="red lime"/>""")
        .Add("ui/kit/text-styles.yaml", "label: { FontSize: 20, Outline: 3 }\nbody: { FontSize: 30, Color: ink }")
        .Add("ui/kit/loop.yaml", "use: kit/loop")
        .Add("ui/kit/nest.yaml", "children: { Inner: { use: kit/nest } }")
        .Add("ui/kit/button.yaml", """
            params: { colour: lime, text: "", dot: false }
            image: key-$colour
            Button: { Sink: 2, Interactable: false }
            children:
              Text: { text: $text }
              Dot: { if: $dot }
            """)
        .Add("ui/kit/dialog.yaml", """
            params: { width: 100 }
            children:
              Frame: { size: [$(width * 2 + 1), $(width / 8)] }
              Yes: { use: kit/button, text: "1" }
              No: { use: kit/button }
            """);

    public void Dispose() => content.Dispose();

    [Fact]
    public void An_override_reaches_the_parameters_members_and_children_of_a_piece_inside_a_piece()
    {
        // Width 20 gives Frame 20 * 2 + 1 = 41 by 20 / 8 = 2.5, so division keeps its fraction.
        // Yes keeps the text '1' from the dialog while its colour and dot are replaced. Button
        // changes member by member: Sink becomes 0 and Interactable stays false. A child set to ~
        // is dropped, and Shade is put before Frame instead of last. Text is addressed by its old
        // name while it is renamed to Label.
        var top = Compile("""
            use: kit/dialog
            width: 20
            children:
              Yes: { colour: red, dot: true, Button: { Sink: 0 }, children: { Text: { name: Label } } }
              No: ~
              Shade: { before: Frame }
            """);

        var yes = top["children"]![2]!;
        Assert.Equal("Shade Frame Yes", Names(top));
        Assert.Equal("41 2.5", Member(top["children"]![1]!, "UiRect", "Extent"));
        Assert.Equal("Label Dot", Names(yes));
        Assert.Equal("image/key-red", Member(yes, "Image", "Sprite"));
        Assert.Equal(("0", "false"), (Member(yes, "Button", "Sink"), Member(yes, "Button", "Interactable")));
        Assert.Equal("1", Member(yes["children"]![0]!, "Label", "Text"));
    }

    /// <summary>
    /// $i counts from 0 and $n from 1. 'Star#last' changes the last copy and adds no child. A value
    /// of ~ counts as false for 'unless', so B stays, and of four days only those with an even n
    /// are kept.
    /// </summary>
    [Theory]
    [InlineData("Menu$i: { repeat: 3 }", "Menu0 Menu1 Menu2")]
    [InlineData("Star: { repeat: 2 }, Star#last: {}", "Star Star Star")]
    [InlineData("$item$n: { repeat: [a, b] }", "a1 b2")]
    [InlineData("$id: { repeat: [{ id: A, hide: true }, { id: B, hide: ~ }], unless: $hide }", "B")]
    [InlineData("Day$n: { repeat: 4, if: $(n % 2 = 0) }", "Day2 Day4")]
    public void Children_are_repeated_and_left_out(string children, string names) =>
        Assert.Equal(names, Names(Compile($"children: {{ {children} }}")));

    /// <summary>
    /// The results are AnchorMin, AnchorMax, Offset and Extent. An empty node fills its parent.
    /// Margins run left, top, right, bottom: [10, 20, 30, 60] shrinks the extent by 10 + 30 = 40
    /// and 20 + 60 = 80, and moves the centre by (10 - 30) / 2 = -10 and (60 - 20) / 2 = 20. With
    /// [fill, 50] only the width takes its margin, so 99 has no effect. A picture without a size
    /// takes that of its sprite, and a text moved in by 90 loses 90 of its width.
    /// </summary>
    [Theory]
    [InlineData("{}", "0 0, 1 1, 0 0, 0 0")]
    [InlineData("{ anchor: top-right, at: [-5, -6], size: [30, 40] }", "1 1, 1 1, -5 -6, 30 40")]
    [InlineData("{ margin: [10, 20, 30, 60] }", "0 0, 1 1, -10 20, -40 -80")]
    [InlineData("{ anchor: top, size: [fill, 50], margin: [10, 99] }", "0 1, 1 1, 0 0, -20 50")]
    [InlineData("{ image: key-red }", "0.5 0.5, 0.5 0.5, 0 0, 60 40")]
    [InlineData("{ text: '', anchor: left, at: [90, 0] }", "0 0.5, 1 0.5, 90 0, -90 28")]
    public void Placement_gives_anchors_offset_and_extent(string node, string expected)
    {
        var top = Compile(node);
        string[] members = ["AnchorMin", "AnchorMax", "Offset", "Extent"];

        Assert.Equal(expected, string.Join(", ", members.Select(member => Member(top, "UiRect", member))));
    }

    [Fact]
    public void A_text_takes_its_style_beneath_its_own_keys_and_both_languages()
    {
        var top = Compile("{ text: { en: Go, zh: 走 }, style: body, tint: red.shade/0.5, align: bottom-left }");

        // The size comes from the style, but the node's own tint beats the style's ink. The shade
        // halves red from FF to 80, and '/0.5' gives the last 80, the alpha.
        Assert.Equal(("30", "#80000080"), (Member(top, "Label", "FontSize"), Member(top, "Label", "Color")));
        Assert.Equal("BottomLeft", Member(top, "Label", "Alignment"));
        Assert.Equal(("Go", "走"), (Member(top, "Translation", "English"), Member(top, "Translation", "Chinese")));
    }

    [Fact]
    public void Files_land_by_folder_or_path_and_only_screens_get_rectangles()
    {
        // The bat lands by its folder, the saw by the path it gives. 'far.away' looks like a
        // constant but names none, so it must stay a text.
        content.Add("models/bat.yaml", "layer: LayerType.MONSTER\nBatBrain: { prey: [LayerType.PLAYER, far.away] }");
        content.Add("effects/saw.yaml", "path: prefabs/organ/saw");

        var bake = Bake("children: { Bat: { use: models/bat, position: 0 } }");

        // The kit pieces are built into their users and get no prefab of their own. Sorting makes
        // the order of writing irrelevant.
        Assert.Equal(
            ["prefabs/model/bat.json", "prefabs/organ/saw.json", "prefabs/ui/shop/Screen.json"],
            bake.Written.Where(file => file.StartsWith("prefabs")).Order());
        Assert.Equal(
            """{"name":"bat","layer":"17","components":{"BatBrain":{"prey":["13","far.away"]}}}""",
            content.Resources.LoadText("prefabs/model/bat.json"));
        // The tree gives the screen first and then Bat. A model gets no UiRect even as the child
        // of a screen.
        var screen = bake.Shared<TemplateCatalog>().Find("prefabs/ui/shop/Screen")!;
        Assert.Equal([true, false], screen.Tree().Select(node => node.Components.ContainsKey("UiRect")));
    }

    [Theory]
    [InlineData("use: kit/buton", "did you mean 'kit/button'")]
    [InlineData("use: kit/button\ncolor: red", "did you mean 'colour'")]
    [InlineData("use: kit/button\ncolour: pink", "there is no Sprite 'image/key-pink'")]
    [InlineData("use: kit/button\ntext: Claim", "one language only")]
    [InlineData("text: { en: Claim }", "'zh' is missing")]
    [InlineData("text: ''\nstyle: loud", "use one of: label, body")]
    [InlineData("font: 30", "has no 'text'")]
    [InlineData("at: [$left, 0]", "unknown parameter '$left'")]
    [InlineData("size: $(2 *)", "cannot work out")]
    [InlineData("anchor: middle", "not one of: top-left")]
    [InlineData("tint: mauve", "not a colour")]
    [InlineData("clicks: false", "would show a white box")]
    [InlineData("layer: LayerType.MONSTR", "did you mean 'MONSTER'")]
    [InlineData("Button: { Sunk: 1 }", "did you mean 'Sink'")]
    [InlineData("Button: { Sink: deep }", "not a Single")]
    [InlineData("Toggle: { Mark: Tick }", "leads nowhere")]
    [InlineData("children: { A: {} }\nTextField: { Label: /A }", "has no Label")]
    [InlineData("Close: { use: kit/button }", "move it under 'children'")]
    [InlineData("row: {}\ncolumn: {}", "one of row, column and grid")]
    public void A_fault_names_the_line_that_the_author_wrote_and_the_mend(string text, string message)
    {
        var fault = Assert.Single(Bake("name: X\n" + text).Faults);

        Assert.Equal(new Source("content/ui/shop/Screen.yaml", 2 + text.Count('\n')), fault.Where);
        Assert.Contains(message, fault.Message);
    }

    [Theory]
    [InlineData("ink", null)]
    [InlineData("'#595959'", null)]
    [InlineData("'#999999'", "reads at 2.8:1 on #FFFFFF")]
    public void A_style_must_stand_out_from_what_it_is_read_on(string colour, string? fault)
    {
        // This replaces the fixture's styles. 'on' lists the backgrounds to read against, and
        // #999999 must give one fault although it is still fainter on #EEEEEE than on #FFFFFF.
        content.Add("ui/kit/text-styles.yaml", $"label: {{ FontSize: 20, Color: {colour}, on: ['#FFFFFF', '#EEEEEE'] }}");
        var faults = Bake("Text: { text: \"\" }").Faults;
        if (fault == null) Assert.Empty(faults);
        else Assert.Contains(fault, Assert.Single(faults).Message);
    }

    /// <summary>
    /// One piece uses itself directly, the other through a child. Both must end in a single fault
    /// and not in endless expansion.
    /// </summary>
    [Theory]
    [InlineData("loop")]
    [InlineData("nest")]
    public void A_piece_that_needs_itself_is_refused(string piece) =>
        Assert.Contains("break the circle", Assert.Single(Bake($"use: kit/{piece}").Faults).Message);

    private static string Names(JsonNode node) =>
        string.Join(' ', node["children"]!.AsArray().Select(child => child!["name"]));

    /// <summary>
    /// Lists are joined by spaces, as in '41 2.5', and a single value is given without quotes. A
    /// member that is absent reads as an empty string, while an absent component throws.
    /// </summary>
    private static string Member(JsonNode node, string component, string member) =>
        node["components"]![component]![member] switch
        {
            JsonArray list => string.Join<JsonNode?>(' ', list),
            var single => $"{single}",
        };

    /// <summary>
    /// Sprites go first because templates take picture sizes from them. The asset check goes last,
    /// when the files that references may name have been written.
    /// </summary>
    private BakeContext Bake(string screen) =>
        content.Add("ui/shop/Screen.yaml", screen).Bake(new SpriteStep(), new TemplateStep(), new AssetCheck());

    private JsonNode Compile(string screen)
    {
        Assert.Empty(Bake(screen).Faults);
        return JsonNode.Parse(content.Resources.LoadText("prefabs/ui/shop/Screen.json")!)!;
    }
}
