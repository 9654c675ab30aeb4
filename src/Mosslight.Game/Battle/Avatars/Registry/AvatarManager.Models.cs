namespace Mosslight.Game.Battle;

// The models of a stage's monsters, made behind its splash.
public sealed partial class AvatarManager
{
    public const string MadeModels = "madeModels";

    /// <summary>Unused models of each template, made for monsters that the stage holds and not yet born.</summary>
    private readonly Dictionary<Template, Stack<SceneObject>> _madeModels = [];

    /// <summary>Holds the models not yet born, switched off.</summary>
    private SceneObject? _madeHolder;

    /// <summary>
    /// Makes a model for each of these monsters, as a stage's load ends: made then, the models are collected into the
    /// older generations with the rest of the load, where a fight would otherwise carry forty new models on at once in
    /// its first collection. They wait switched off below the stage's common layer, which takes them away with the
    /// stage, and each serves once, as a monster of that kind is born.
    /// </summary>
    /// <param name="monsterIds">One id for each monster of the stage.</param>
    public void MakeModels(IEnumerable<int> monsterIds)
    {
        _madeModels.Clear();
        _madeHolder?.Destroy();
        _madeHolder = null;
        foreach (int id in monsterIds)
        {
            if (ModelOf(AvatarType.MONSTER, id) is not { } row) continue;
            if (World.Resources.TryLoad<Template>(ResPath.GetModelPath(row.res)) is not { } template) continue;
            if (_madeHolder == null)
            {
                _madeHolder = new SceneObject(MadeModels) { Active = false };
                GamesManager.sceneMgr.adoptCommonChild(_madeHolder);
            }
            if (!_madeModels.TryGetValue(template, out var made)) _madeModels[template] = made = new Stack<SceneObject>();
            made.Push(template.Instantiate(_madeHolder));
        }
    }

    /// <summary>A model made for this template behind the splash, now below the common layer; else a new one.</summary>
    private SceneObject MonsterModel(Template template)
    {
        if (_madeModels.TryGetValue(template, out var made))
        {
            while (made.TryPop(out var model))
            {
                if (!model.Exists()) continue;
                GamesManager.sceneMgr.adoptCommonChild(model);
                return model;
            }
        }
        return GamesManager.sceneMgr.addCommonChild(template);
    }
}
