using System.Globalization;

namespace Mosslight.Game.Core;

// Models and effects that are shown among the widgets.
public static partial class Utils
{
    /// <summary>The role screen's stands, in the order in which the global settings place them.</summary>
    private static SceneObject[] ModelStands =>
    [
        GamesManager.uiMgr.m_CPlayerModelPoint,
        GamesManager.uiMgr.m_LPetModelPoint,
        GamesManager.uiMgr.m_RPetModelPoint,
        GamesManager.uiMgr.m_BianShenPoint,
    ];

    /// <summary>
    /// A model for a screen, about <paramref name="scale"/> design units tall; null when there is none.
    /// </summary>
    /// <param name="isHeld">Whether it goes into the hand of a model that faces the player already.</param>
    public static SceneObject? RenderUIModel(
        int modelId, SceneObject parent, Vector3 localPos, float scale, bool isHeld = false)
    {
        if (ModelConfig.Find(modelId) is not { } row)
        {
            World.Log.Info($"No found this pet model. ModelID:{modelId}");
            return null;
        }
        if (World.Resources.Load<Template>(ResPath.GetModelPath(row.res))?.Instantiate() is not { } model) return null;

        float toUnitHeight = model.Get<CapsuleTrigger>() is { } body ? floorF2(1 / (body.Height * row.scale)) : 1;
        model.RemoveComponent<CapsuleTrigger>();
        model.RemoveComponent<NavAgent>();
        model.AttachTo(parent);
        model.LocalPosition = localPos;
        model.LocalScale = new Vector3(toUnitHeight * scale);
        model.SetLayerInChildren(LayerType.UIMODEL);
        if (isHeld) return model;

        // Models are built facing +z, which on a screen is away from the player.
        foreach (var part in model.Children) part.LocalRotation = Geometry.Yaw(180) * part.LocalRotation;
        return model;
    }

    public static void OnResetModeViewlNode()
    {
        foreach (var stand in ModelStands) stand.LocalScale = Vector3.One;
    }

    /// <summary>Places and scales the stands for a page of the role screen.</summary>
    public static void OnRefreshModeViewlNode(MenuType curType)
    {
        string placements = curType switch
        {
            MenuType.Pet => GlobalConfig.PetPanelShowModelPointParam,
            MenuType.Equip => GlobalConfig.EquipPanelShowModelPointParam,
            MenuType.Convert => GlobalConfig.ConvertPanelShowModelPointParam,
            _ => "",
        };
        string[] groups = placements.Split('|', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (stand, group) in ModelStands.Zip(groups))
        {
            float[] numbers =
                Array.ConvertAll(group.Split(','), text => float.Parse(text, CultureInfo.InvariantCulture));
            stand.LocalPosition = new Vector3(numbers);
            stand.LocalScale = new Vector3(numbers.AsSpan(3));
        }
    }

    /// <summary>Scales each emitter of an effect on its own; an effect without any is scaled as a whole.</summary>
    public static void SetParticleScale(SceneObject effect, float scale)
    {
        var emitters = effect.GetAllBelow<ParticleEmitter>();
        if (emitters.Count == 0) effect.LocalScale = new Vector3(scale);
        foreach (var emitter in emitters) emitter.Object.LocalScale = new Vector3(scale);
    }
}
