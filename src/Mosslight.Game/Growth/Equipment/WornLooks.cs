namespace Mosslight.Game.Growth;

/// <summary>
/// What the hero wears besides the weapon, where the piece has a look: a cloak over the shoulders, say. The looks are
/// built in the wearer's space and hang from the bone that carries the body, in battle and on the gear page alike.
/// </summary>
public static class WornLooks
{
    /// <summary>Marks the looks among a bone's children, so that dressing again takes the old ones off.</summary>
    private const string Worn = "worn ";

    /// <summary>The models of the worn pieces that have a look, slot by slot.</summary>
    public static IEnumerable<int> Models =>
        Enumerable.Range(EquipPosition.Weapon + 1, EquipPosition.Last - EquipPosition.Weapon)
            .Select(slot => Modules.Equip.GetWearEquip(slot)?.Row?.modelId ?? 0)
            .Where(model => model > 0);

    /// <summary>Takes off the looks that the bone carries and puts on those of what is worn now.</summary>
    public static void Dress(SceneObject? bone)
    {
        if (bone == null) return;
        foreach (var old in bone.Children.Where(child => child.Name.StartsWith(Worn)).ToList()) old.Destroy();
        foreach (int model in Models)
        {
            if (ModelConfig.Find(model) is not { } row
                || World.Resources.Load<Template>(ResPath.GetModelPath(row.res))?.Instantiate(bone) is not { } look)
            {
                continue;
            }
            look.Name = Worn + row.res;
            (look.LocalPosition, look.LocalRotation, look.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            look.SetLayerInChildren(bone.Layer);
        }
    }
}
