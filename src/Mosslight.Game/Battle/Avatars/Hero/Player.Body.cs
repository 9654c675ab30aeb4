/*
 * Swaps the hero's model and hangs his weapons on it. Two events drive it: one puts a card's shape
 * on, the other takes it off, and both go through ChangeAvatar for the body and then ApplyCard for
 * skill, buffs and attributes. Weapons hang from the hand points that FindBones reads from the
 * current body, so a body has to be in place before loadWeapon runs.
 */
namespace Mosslight.Game.Battle;

// The hero's body and weapons, and the cards that swap them for another shape's.
public sealed partial class Player
{
    private readonly List<SceneObject> weapons = [];
    private SceneObject? _rightPoint;
    private SceneObject? _leftPoint;

    /// <summary>
    /// Starts by dropping what is held, so a repeated call does not double the weapons. One without
    /// a template is skipped.
    /// </summary>
    public void loadWeapon()
    {
        DropWeapons();
        foreach (var weapon in mInfo.weapons)
        {
            if (TemplateOf(ModelConfig.Find(weapon.con?.modelId ?? 0)) is not { } template) continue;
            var held = template.Instantiate(weapon.isPrimary ? _rightPoint : _leftPoint);
            held.LocalPosition = Vector3.Zero;
            weapons.Add(held);
        }
        WornLooks.Dress(bPoint);
    }

    public void changeShow(object[] param)
    {
        if (param is not [int cardId, int cardLevel, ..]) return;
        if (ConvertConfig.Find(cardId) is not { } card)
        {
            Log.log("无法变身 >>>> ConvertConfig 没有获取配置表数据");
            return;
        }
        ChangeAvatar(ModelConfig.Find(card.model), false);
        ApplyCard(card, cardLevel, card.skillid, isWorn: true);
    }

    public void recoverChangeShow(object[] param)
    {
        if (param is not [int cardId, int cardLevel, int weaponSkillId, ..]) return;
        if (ConvertConfig.Find(cardId) is not { } card)
        {
            Log.log("无法变身 >>>> 没有获取配置表数据");
            return;
        }
        // Putting a card on leaves info.modelCon alone, so it still names the hero's own model
        // here. The weapons follow, since they need the new body's hand points.
        ChangeAvatar(info.modelCon, false);
        loadWeapon();
        ApplyCard(card, cardLevel, weaponSkillId, isWorn: false);
    }

    /// <summary>
    /// Takes another model's body; the weapons go with the old one. One that does not load changes nothing.
    /// </summary>
    public void ChangeAvatar(ModelConfig? modelCon, bool show)
    {
        if (modelCon == null || TemplateOf(modelCon)?.Instantiate() is not { } donor) return;
        // Wear moves the body under the hero before the donor is destroyed; otherwise it would go
        // with the donor.
        if (donor.Find("body") is { } newBody) Wear(newBody, modelCon);
        donor.Destroy();
    }

    protected override void FindBones(ModelConfig model)
    {
        base.FindBones(model);
        _rightPoint = Bone(model.rightpoint);
        _leftPoint = Bone(model.leftpoint);
    }

    private void Wear(SceneObject newBody, ModelConfig model)
    {
        body?.Destroy();
        body = newBody;
        body.SetLayerInChildren(LayerType.PLAYER);
        body.SetParent(Object);
        (body.LocalPosition, body.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        Object.LocalScale = new Vector3(model.scale);
        FindBones(model);

        animator = body.Get<Animator>();
        // The remembered animation belonged to the old animator, so it is forgotten before the new
        // one is given a pose.
        currentAnimationState = NoAnimation;
        if (info.isDead) dieAction();
        else changeState(AIStateType.PLAYERNORMAL);
    }

    private void ApplyCard(ConvertConfig card, int level, int skillId, bool isWorn)
    {
        mInfo.changeWeapSkillId(skillId);
        mInfo.convertChangeBuff(card, isWorn);
        mInfo.convertChangeAttribute(isWorn, card.id, level);
        // Comes last, once the attributes have changed.
        GamesManager.healthMgr.ResetHealth(info.guid);
    }

    private void DropWeapons()
    {
        foreach (var weapon in weapons) weapon.Destroy();
        weapons.Clear();
    }

    private static Template? TemplateOf(ModelConfig? model) =>
        model == null ? null : World.Resources.Load<Template>(ResPath.GetModelPath(model.res));
}
