/*
 * Tests Model rows for sane numbers and for bone paths that exist in their template, then tests
 * monsters for a positive economy and a death clip. Both loops rely on TemplateOf, which turns a
 * model's res into a template node; ClipOf builds on it to pick an animation's clip from the
 * "body" node. Each rule goes through Require with the row and column to correct.
 */
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>
/// A model must have the bones that its row names, and a monster must be able to appear, reel and die.
/// </summary>
public sealed class ModelCheck : IContentCheck
{
    /// <summary>The one monster that vanishes without a death clip.</summary>
    private const int Vanisher = 110006;

    public void Run(CheckContext check)
    {
        foreach (var model in ModelConfig.Rows)
        {
            check.Require(model.scale > 0, model, nameof(model.scale), "must be above 0");
            check.Require(model.delaytime <= model.acttime, model, nameof(model.delaytime),
                "is longer than the birth, so the avatar would stay hidden; raise acttime");
            // Bones can be looked up only in a template, so a model without one gets just the two
            // number checks above. If a monster uses it, the loop below still meets it, as a null
            // clip.
            if (TemplateOf(check, model) is not { } template) continue;
            foreach (var (field, path) in BonesOf(model).Where(bone => bone.Path != ""))
            {
                check.Require(template.Find(path) != null, model, field,
                    $"{model.res} has no '{path}'; correct the path");
            }
        }
        foreach (var monster in MonsterConfig.Rows.Where(row => row.type == AvatarType.MONSTER))
        {
            check.Require(monster.economy > 0, monster, nameof(monster.economy),
                "must be above 0: knock-back divides by it");
            bool canDie = ClipOf(check, monster.modelid, AnimationType.DIE) != null;
            check.Require(monster.id == Vanisher || canDie, monster, nameof(monster.modelid),
                "the model's body has no death clip, so its stage could never be cleared; build it on kit/avatar");
        }
    }

    /// <summary>A model's clip for an Animation row, as written; null if it has none.</summary>
    internal static Yaml? ClipOf(CheckContext check, int modelId, int animationId) =>
        TemplateOf(check, ModelConfig.Find(modelId))?.Find("body") is { } body
            ? ClipKeys.ClipsOf(body).FirstOrDefault(clip => clip.Key == AnimationConfig.Find(animationId)?.name).Value
            : null;

    private static TemplateNode? TemplateOf(CheckContext check, ModelConfig? model)
    {
        // A prefab under model wins over one under organ with the same res. A null model is
        // accepted here because ClipOf passes on the result of Find unchecked.
        var templates = check.Bake.Shared<TemplateCatalog>();
        return templates.Find("prefabs/model/" + model?.res) ?? templates.Find("prefabs/organ/" + model?.res);
    }

    /// <summary>
    /// Pairs each path with its column's name, so that a complaint points at the column to correct.
    /// Run skips empty paths, so a row may leave a bone out.
    /// </summary>
    private static (string Field, string Path)[] BonesOf(ModelConfig model) =>
    [
        (nameof(model.headpoint), model.headpoint),
        (nameof(model.chestpoint), model.chestpoint),
        (nameof(model.footpoint), model.footpoint),
        (nameof(model.rightpoint), model.rightpoint),
        (nameof(model.leftpoint), model.leftpoint),
        (nameof(model.actpoint), model.actpoint),
    ];
}
