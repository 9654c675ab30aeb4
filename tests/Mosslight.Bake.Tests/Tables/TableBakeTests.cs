/*
 * Bakes small YAML tables and checks the rows they give or the faults they raise. The Bake helper
 * writes the texts beneath a temporary content folder, runs TableBake, commits and hands back the
 * context. A test then reads the static config classes that this bake filled, or runs a further
 * step or check on the same context and looks at its faults. Because those classes are shared by
 * the whole process, a test must read them before another bake fills them again.
 */
using Mosslight.Config;

namespace Mosslight.Bake.Tests;

/// <summary>Tests that load tables, which are static, run by themselves.</summary>
[CollectionDefinition(nameof(LoadsTables), DisableParallelization = true)]
public sealed class LoadsTables;

[Collection(nameof(LoadsTables))]
public sealed class TableBakeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case starts with an empty folder, while
    /// several bakes within one case share it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tables").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Rows_from_many_files_are_resolved_and_ordered_by_key()
    {
        // Row 30 merges row 20 through the YAML anchor and replaces only id and isshow. It also
        // inherits 'as: Keen', yet that raises no fault, and Buff.Keen still means 20. The second
        // Buff file holds the lowest key, so the order checked below cannot come from the order of
        // reading.
        var bake = Bake(
            ("Buff.yaml", """
                - &keen
                  id: 20
                  as: Keen
                  name: { en: "Keen, {0}", zh: "锋{0}", tip: true }
                  isshow: true
                  bufftype: BuffType.ATTR
                  param1: AttributeType.ATTACK
                  param2: [[Buff.Early, 1], [PetSkillPool.Shared, -2]]
                - { <<: *keen, id: 30, isshow: 0 }
                """),
            ("Buff/more.yaml", "- { id: 10, as: Early, skillicon: '${Buff.Keen},5' }"),
            ("PetSkillPool.yaml", "- { id: Buff.Keen, as: Shared, repeat: true }"),
            ("Language.yaml", "- { id: 7, en: Lamp, zh: 灯 }"),
            ("Global/a.yaml", "runDis: 0.5"),
            ("Global/b.yaml", "placenameEN: [Hat, Boots]"));

        Assert.Empty(bake.Faults);
        // The flag is stored as a number: true gives 1, and both 0 and a flag left out give 0.
        Assert.Equal([(10, 0), (20, 1), (30, 0)], BuffConfig.Rows.Select(row => (row.id, row.isshow)));
        var heir = BuffConfig.Get(30);
        // A single value in a list column becomes a list of one, and nested lists are laid end to
        // end. Buff.Early is 10, and PetSkillPool.Shared is 20 because its own id is the reference
        // Buff.Keen, so param2 is 10, 1, 20, -2.
        Assert.Equal([1010, 3, 10, 1, 20, -2], [heir.bufftype, .. heir.param1, .. heir.param2]);
        // A reference inside a longer text is written ${...} and is replaced by its id.
        Assert.Equal("20,5", BuffConfig.Get(10).skillicon);
        Assert.True(PetSkillPoolConfig.Get(20).repeat);
        // An inline name becomes a Language row numbered from 9000000, and the field keeps that
        // id. Row 30 inherited the name, so both rows share one text and Language gains one row,
        // not two.
        Assert.Equal(9000000, heir.name);
        Assert.Equal(
            [(7, 0, "Lamp", "灯"), (9000000, 1, "Keen, {0}", "锋{0}")],
            LanguageConfig.Rows.Select(text => (text.id, text.isTips, text.txten, text.txtcn)));
        // Files in the Global folder fill one set of settings, here one setting from each file.
        Assert.Equal((0.5f, "Boots"), (GlobalConfig.runDis, GlobalConfig.placenameEN[1]));
    }

    [Theory]
    [InlineData("Bufs", "- id: 1", 1, "no table 'Bufs'")]
    [InlineData("Buff", "- id: 1\n- id: 1", 2, "already at content/tables/Buff.yaml(1)")]
    [InlineData("Buff", "- id: 1\n  id: 2", 2, "Duplicate key")]
    [InlineData("Buff", "- id: 1\n- name: 1", 2, "'id' is missing")]
    [InlineData("Buff", "- 5", 1, "expected 'name: value'")]
    [InlineData("Buff", "- id: 1\n  nme: 1", 2, "no column 'nme'")]
    [InlineData("Buff", "- id: 1\n  param1: [Skill.Gone]", 2, "'as: Gone'")]
    [InlineData("Buff", "- { id: 1, as: Keen }\n- { id: 2, param1: [Buff.Kean] }", 2, "no Buff.Kean (did you mean 'Buff.Keen'?)")]
    [InlineData("Buff", "- id: 1\n  bufftype: BuffType.FROST", 2, "BuffType.DOT")]
    [InlineData("Buff", "- { id: 1, as: A }\n- { id: 2, as: A }", 2, "already the label")]
    [InlineData("Buff", "- { id: Buff.A, as: A }", 1, "defined by itself")]
    [InlineData("Buff", "- id: 1\n  name: { en: Hi }", 2, "'zh' is missing")]
    [InlineData("Language", "- { id: 1, en: Hi, zh: '' }", 1, "empty in one language")]
    [InlineData("Language", "- { id: 1, en: Hi, you, zh: 你 }", 1, "needs quotes")]
    [InlineData("Language", "- { id: 1, en: '{0}/{1}', zh: '{0}' }", 1, "[0, 1] but zh has [0]")]
    [InlineData("Language", "- { id: 9000000, en: a, zh: b }", 1, "kept for inline texts")]
    [InlineData("Language", "- { id: 1, en: Dodge (per 1000), zh: 闪避 }", 1, "'per 1000' reads as a table's unit")]
    [InlineData("Language", "- { id: 1, en: \"Dodge (per\\u00A01000)\", zh: 闪避 }", 1, "reads as a table's unit")]
    [InlineData("Buff", "- id: 1\n  name: { en: Dodge ‰, zh: 闪避(千分比) }", 2, "'‰' reads as a table's unit")]
    [InlineData("Language", "- { id: 1, en: 'Level {0}', zh: '{0}级' }", 1, "'Level {0}': a level is written Lv.{0}")]
    [InlineData("Language", "- { id: 1, en: 'Lv.{0}', zh: '等级 {0}' }", 1, "'等级 {0}': a level is written")]
    public void A_mistake_names_its_file_line_and_mend(string table, string yaml, int line, string message)
    {
        // One mistake may be reported more than once in the same words, so equal reports are
        // folded together. A second, different fault still fails the test.
        var fault = Assert.Single(Bake(($"{table}.yaml", yaml)).Faults.DistinctBy(fault => fault.ToString()));

        // The place is given from 'content' on, without the temporary folder, and lines count from
        // 1.
        Assert.Equal(new Source($"content/tables/{table}.yaml", line), fault.Where);
        Assert.Contains(message, fault.Message);
    }

    /// <summary>A bake that fails must not leave a blob of its own beside the last good bake's levels and screens.</summary>
    [Fact]
    public void A_bake_that_finds_a_fault_writes_nothing_and_leaves_the_last_good_resources()
    {
        Assert.Empty(Bake(("Buff.yaml", "- { id: 1, as: Keen }")).Faults);
        string resources = Path.Combine(folder, "resources");
        byte[] good = File.ReadAllBytes(Path.Combine(resources, ConfigRead.ResourcePath));

        // This bake uses the same folders as the good one, and the helper calls Commit despite the
        // fault, so Commit itself must leave the resources alone.
        Assert.NotEmpty(Bake(("Buff.yaml", "- { id: 1, as: Keen }\n- { id: 2, param1: [Buff.Kean] }")).Faults);

        Assert.Equal(good, File.ReadAllBytes(Path.Combine(resources, ConfigRead.ResourcePath)));
        // The blob must be the only file there, since a stray new file would be as wrong as a
        // changed one. Separators are made alike so that the comparison also holds on Windows.
        Assert.Equal([ConfigRead.ResourcePath], Directory.GetFiles(resources, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(resources, file).Replace('\\', '/')));
    }

    [Fact]
    public void A_setting_given_in_two_files_names_both()
    {
        var fault = Assert.Single(Bake(("Global/a.yaml", "fps: 1"), ("Global/b.yaml", "fps: 2")).Faults);

        Assert.Matches(@"b\.yaml\(1\).*a\.yaml\(1\)", fault.ToString());
    }

    [Fact]
    public void Ids_and_resources_that_lead_nowhere_are_reported_at_their_field()
    {
        // Paths start at content/tables, so '../sprites' lands in content/sprites. Coin, spikes
        // and tap will exist, while gem, ghost and hum will not.
        var bake = Bake(
            ("../sprites/image/icon/coin.svg", "<svg/>"),
            ("Item.yaml", "- { id: 1, icon: coin, modelid: -1 }\n- id: 2\n  icon: gem\n  name: 5"),
            ("Stagereward.yaml",
                "- { id: 1, rewards: [1, 500] }\n- { id: 2, rewards: [3, 1] }\n- { id: 3, rewards: 1 }"),
            ("Model.yaml", "- { id: 1, res: spikes }\n- { id: 2, res: ghost }"),
            ("Sound.yaml", "- { id: 1, res: tap }\n- { id: 2, res: hum }"));
        new SpriteStep().Run(bake);
        // Only the presence of these files matters to the check, so they can be empty.
        bake.Write("prefabs/organ/spikes.json", []);
        bake.Write("sound/tap.wav", []);

        new ColumnCheck().Run(new CheckContext(bake));

        Assert.Equal(
            [
                "Item.yaml(4)", "Item.yaml(3)", "Model.yaml(2)", "Sound.yaml(2)",
                "Stagereward.yaml(2)", "Stagereward.yaml(3)",
            ],
            bake.Faults.Select(fault => Path.GetFileName(fault.Where.ToString())));
    }

    /// <summary>The row that names a template that failed is not told that the template is missing.</summary>
    [Fact]
    public void A_screen_whose_template_fails_is_told_once_at_the_template()
    {
        var bake = Bake(
            ("../palette.yaml", "ink: '#000080'"),
            ("../ui/notice/Notice.yaml", "colur: ink"),
            ("Panel.yaml", "- { Id: 1, resource: notice/Notice }"));
        // The template has to fail first, so that the column check can tell a failed screen from
        // one that was never written.
        new TemplateStep().Run(bake);
        new ColumnCheck().Run(new CheckContext(bake));

        var fault = Assert.Single(bake.Faults);
        Assert.Equal(new Source("content/ui/notice/Notice.yaml", 1), fault.Where);
        Assert.Contains("unknown key 'colur'", fault.Message);
    }

    [Theory]
    [InlineData("qianfenbi: 1000", "qianfenbi: 100")]
    [InlineData("reconnect: 1", "reconnect: 0")]
    [InlineData("fps: 29", "fps: 30")]
    [InlineData("relivehp: [3, 2, 1]", "relivehp: [2, 1]")]
    [InlineData("boxprice: [1, 2, 2600]", "boxprice: [1, 2, 2500]")]
    [InlineData("stagelevelup: [5, 5, 9]", "stagelevelup: [5, 6, 9]")]
    [InlineData("PetPanelShowModelPointParam: 0,0,0,1,1,1.5", "PetPanelShowModelPointParam: 0,0,0,1,1")]
    public void The_checks_refuse_a_setting_that_would_break_the_game(string sound, string broken)
    {
        // The second bake overwrites Global.yaml in the same folder, but has a context of its own,
        // so no fault carries over.
        Assert.Equal((false, true), (IsRefused(sound), IsRefused(broken)));

        bool IsRefused(string setting)
        {
            var bake = Bake(("Global.yaml", "guid: x\n" + setting));
            new GlobalCheck().Run(new CheckContext(bake));
            return bake.Faults.Any(fault => fault.Where == new Source("content/tables/Global.yaml", 2));
        }
    }

    /// <summary>
    /// A null column means that the row must pass. Panel 42 with layer 500 stands beside each row,
    /// and only Reminder 1 exists, so a reminder of '2' leads nowhere even when its second part is
    /// given.
    /// </summary>
    [Theory]
    [InlineData("Id: 9, mutex: 1, inTA: 1, reminder: ['1', Tab]", null)]
    [InlineData("Id: 9", "mutex")]
    [InlineData("Id: 32, mutex: 1", "mutex")]
    [InlineData("Id: 28, inTA: 1", "inTA")]
    [InlineData("Id: 15, layer: 52", "layer")]
    [InlineData("Id: 46, layer: 500", "layer")]
    [InlineData("Id: 3, reminder: ['1']", "reminder")]
    [InlineData("Id: 3, reminder: ['2', Tab]", "reminder")]
    public void The_checks_refuse_a_panel_that_would_strand_the_player(string row, string? column)
    {
        var bake = Bake(("Panel.yaml", $"- {{ Id: 42, layer: 500 }}\n- {{ {row} }}"), ("Reminder.yaml", "- { Id: 1 }"));

        new PanelCheck().Run(new CheckContext(bake));

        // A message such as 'Panel 9, mutex: ...' is cut at commas and colons, and its second
        // piece is the column. SingleOrDefault throws if there are two faults, so a row may break
        // one rule only.
        Assert.Equal(column, bake.Faults.SingleOrDefault()?.Message.Split(',', ':')[1].Trim());
    }

    /// <summary>
    /// In the first case 3 is reached both from 1 and from 2, which is sharing and not a loop. In
    /// the last, 1 leads into the loop of 2 but is not part of it, so only 2 is refused.
    /// </summary>
    [Theory]
    [InlineData("- { Id: 1, childs: [2, 3] }\n- { Id: 2, childs: [3] }\n- { Id: 3 }", new int[0])]
    [InlineData("- { Id: 1, childs: [2] }\n- { Id: 2, childs: [3] }\n- { Id: 3, childs: [1] }", new[] { 1, 2, 3 })]
    [InlineData("- { Id: 1, childs: [2] }\n- { Id: 2, childs: [2] }", new[] { 2 })]
    public void The_checks_refuse_a_red_dot_tree_that_loops(string rows, int[] refused)
    {
        var bake = Bake(("Reminder.yaml", rows));

        new PanelCheck().Run(new CheckContext(bake));

        Assert.Equal([.. refused.Select(id => $"Reminder {id}, childs")], bake.Faults.Select(fault => fault.Message.Split(':')[0]));
    }

    [Fact]
    public void Checks_are_found_without_being_listed()
    {
        var bake = Bake(("Drop.yaml", "- { id: 1, itemID: 8 }"));

        new ContentChecks().Run(bake);

        // The two faults concern different tables, and neither check is named here. No Global.yaml
        // is written, so qianfenbi is refused for the value it has when nobody sets it.
        Assert.StartsWith("Drop 1, itemID: there is no Item 8", bake.Faults.First().Message);
        Assert.Contains(bake.Faults, fault => fault.Message.StartsWith("Global.qianfenbi"));
    }

    private BakeContext Bake(params (string File, string Text)[] files)
    {
        string content = Path.Combine(folder, "content");
        foreach (var (file, text) in files)
        {
            // GetFullPath resolves a leading '..', which lets a test also write palettes, sprites
            // and screens that lie beside the tables folder.
            string path = Path.GetFullPath(Path.Combine(content, "tables", file));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        var bake = new BakeContext(content, Path.Combine(folder, "resources"), Path.Combine(folder, "cache"));
        new TableBake().Run(bake);
        // Commit comes after the whole bake, when the faults are known. The context stays usable,
        // so tests can run more steps on it.
        bake.Commit();
        return bake;
    }
}
