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
        var templates = check.Bake.Shared<TemplateCatalog>();
        foreach (var model in ModelConfig.Rows)
        {
            check.Require(model.scale > 0, model, nameof(model.scale), "must be above 0");
            check.Require(model.delaytime <= model.acttime, model, nameof(model.delaytime),
                "is longer than the birth, so the avatar would stay hidden; raise acttime");
            if (TemplateOf(model) is not { } template) continue;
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
            check.Require(monster.id == Vanisher || CanDie(monster), monster, nameof(monster.modelid),
                "the model's body has no death clip, so its stage could never be cleared; build it on kit/avatar");
        }

        TemplateNode? TemplateOf(ModelConfig? model) =>
            templates.Find("prefabs/model/" + model?.res) ?? templates.Find("prefabs/organ/" + model?.res);

        bool CanDie(MonsterConfig monster) =>
            TemplateOf(ModelConfig.Find(monster.modelid))?.Find("body") is { } body
            && ClipKeys.ClipsOf(body).Any(clip => clip.Key == AnimationConfig.Find(AnimationType.DIE)?.name);
    }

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
