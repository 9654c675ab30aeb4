using System.Reflection;

namespace Mosslight.Game.Tests;

public sealed class ReusedRecordTests
{
    /// <summary>
    /// Every field of a record that a hit filled in, the next hit must find as a new record has it: a value left behind
    /// would deal the wrong damage to the wrong avatar. Scribbling on every field also catches one added later and
    /// forgotten by the clearing.
    /// </summary>
    [Fact]
    public void A_hit_record_given_back_comes_out_again_as_a_new_one()
    {
        var used = DamageInfo.Take();
        Scribble(used);
        DamageInfo.Give(used);

        var again = DamageInfo.Take();
        Assert.Same(used, again);
        AssertSameFields(new DamageInfo(), again);
        DamageInfo.Give(again);
    }

    /// <summary>
    /// A trajectory's record, and an effect's, are taken up again by the next one: nothing of the last may remain, nor
    /// may a bullet buff of the last fly on with the next.
    /// </summary>
    [Fact]
    public void Trajectory_and_effect_records_taken_up_again_are_as_new()
    {
        var row = new SkillActionConfig { id = 1 };
        var shot = ActionInfo.Take(row);
        Scribble(shot);
        shot.bulletBuffCon.Add(new BuffConfig { id = 2 });
        shot.destroy();
        var again = ActionInfo.Take(row);
        Assert.Same(shot, again);
        AssertSameFields(ActionInfo.Take(row), again);
        Assert.Empty(again.bulletBuffCon);
        Assert.Equal(1, again.action.id);

        // Those made ahead, as a stage loads, come out as new ones too.
        ActionInfo.Stock(3);
        ActionStyleInfo.Stock(3);
        var made = ActionInfo.Take(row);
        AssertSameFields(new ActionInfo(row), made);
        Assert.Empty(made.bulletBuffCon);
        Assert.Equal(1, made.action.id);
        var style = ActionStyleInfo.Take(row);
        AssertSameFields(new ActionStyleInfo(row), style);
        Assert.Equal(1, style.action.id);

        const int NoRow = -1;
        var effect = EffectInfo.Play("someone", NoRow, Vector3.One, null, 90, 2);
        Scribble(effect);
        effect.destroy();
        var next = EffectInfo.Play("another", NoRow, Vector3.Zero, null, 0, 1);
        Assert.Same(effect, next);
        AssertSameFields(EffectInfo.Play("another", NoRow, Vector3.Zero, null, 0, 1), next);
    }

    /// <summary>A hit that sets off another while it is told must not see its record taken for the second.</summary>
    [Fact]
    public void Records_taken_at_once_are_distinct_and_a_kept_copy_outlives_its_record()
    {
        var outer = DamageInfo.Take();
        outer.targetGUID = "outer";
        var inner = DamageInfo.Take();
        Assert.NotSame(outer, inner);

        var kept = outer.Copy();
        DamageInfo.Give(inner);
        DamageInfo.Give(outer);
        Assert.Equal("outer", kept.targetGUID);
        Assert.Equal("", outer.targetGUID);
    }

    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    /// <summary>Every field of a value, or a text: what a hit fills in. The record's own objects are not a hit's.</summary>
    private static void Scribble(object record)
    {
        foreach (var field in Fields(record.GetType()))
        {
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string) || field.Name == "isSpare") continue;
            object value = field.FieldType switch
            {
                var t when t == typeof(int) => 7,
                var t when t == typeof(float) => 7.5f,
                var t when t == typeof(bool) => !(bool)field.GetValue(record)!,
                var t when t == typeof(string) => "someone",
                var t when t == typeof(Vector3) => new Vector3(1, 2, 3),
                var t => throw new InvalidOperationException($"No value to scribble on {t} {field.Name}."),
            };
            field.SetValue(record, value);
        }
    }

    private static void AssertSameFields(object expected, object actual)
    {
        foreach (var field in Fields(expected.GetType()))
        {
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) continue;
            Assert.True(Equals(field.GetValue(expected), field.GetValue(actual)), $"{field.Name} was left over.");
        }
    }
}
