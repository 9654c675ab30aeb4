namespace Mosslight.Game.Tests;

/// <summary>The red ground that a blast draws before it goes off shows the whole of where it hurts, and no more.</summary>
public sealed class WarningTests
{
    /// <summary>Whatever the look of the mark, a hero a little inside its edge is hit and one a little outside is not.</summary>
    [Theory]
    [InlineData(Ids.Skill.Eruption, -0.05f, "hero")]
    [InlineData(Ids.Skill.Eruption, 0.05f, "")]
    [InlineData(Ids.Skill.Lob, -0.05f, "hero")]
    [InlineData(Ids.Skill.Lob, 0.05f, "")]
    public void A_blast_hurts_the_hero_only_within_its_mark(int skill, float beyondTheEdge, string victims)
    {
        using var range = new ShootingRange();
        range.Arena.Cast(range.Near, range.Hero, skill);
        range.Game.WaitUntil(() => MarkOf(range.Arena.Trajectories) != null);
        var (at, radius) = MarkOf(range.Arena.Trajectories)!.Value;

        range.Hero.resetPosition(at + new Vector3(radius + beyondTheEdge, 0, 0));
        range.Game.Wait(2.5f);
        Assert.Equal(victims, range.Victims);
    }

    // A mark that keeps to the floor leaves its trajectory's object for the same parent.
    private static (Vector3 At, float Radius)? MarkOf(List<ActionBase> trajectories) =>
        trajectories.SelectMany(shot => shot.Object.Parent?.GetAllBelow<WorldSprite>() ?? [])
            .Where(area => area.Object.Name == "Area")
            .Select(area => ((Vector3, float)?)(area.Object.Position with { Y = 0 }, area.Size.X / 2))
            .FirstOrDefault();
}
