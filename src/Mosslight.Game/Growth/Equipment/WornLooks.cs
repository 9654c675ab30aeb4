namespace Mosslight.Game.Growth;

/// <summary>
/// What the hero wears besides the weapon, where the piece has a look: a cloak over the shoulders, a hat on the head,
/// boots on the feet. A look hangs from the bone that carries the body and is built in the wearer's space, unless its
/// slot names bones of the wearer's own: then it is built from such a bone's joint and goes with it, the left one of
/// a pair in mirror image. A hat is worn in place of the wearer's own, which is folded away while it is worn. The same
/// in battle and on the gear page.
/// </summary>
public static class WornLooks
{
    /// <summary>Marks the looks among a bone's children, so that dressing again takes the old ones off.</summary>
    private const string Worn = "worn ";

    private const int HatSlot = 5;
    private const int BootsSlot = 6;

    /// <summary>The bones, below the one that carries the body, that a slot's look goes with.</summary>
    private static readonly Dictionary<int, string[]> Bones = new()
    {
        [HatSlot] = ["head/hat"],
        [BootsSlot] = ["footR", "footL"],
    };

    /// <summary>The slots whose look takes the place of its bone, rather than going over it.</summary>
    private static readonly HashSet<int> InPlace = [HatSlot];

    /// <summary>The models of the worn pieces that have a look, slot by slot.</summary>
    public static IEnumerable<int> Models => Looks.Select(look => look.Model);

    private static IEnumerable<(int Slot, int Model)> Looks =>
        Enumerable.Range(EquipPosition.Weapon + 1, EquipPosition.Last - EquipPosition.Weapon)
            .Select(slot => (slot, Modules.Equip.GetWearEquip(slot)?.Row?.modelId ?? 0))
            .Where(look => look.Item2 > 0);

    /// <summary>Takes off the looks that the bone carries and puts on those of what is worn now.</summary>
    public static void Dress(SceneObject? bone)
    {
        if (bone == null) return;
        foreach (var old in bone.Tree().Where(each => each.Name.StartsWith(Worn)).ToList())
        {
            old.Get<Stand>()?.Restore();
            old.Destroy();
        }
        foreach (var (slot, model) in Looks)
        {
            if (ModelConfig.Find(model) is not { } row
                || World.Resources.Load<Template>(ResPath.GetModelPath(row.res)) is not { } template)
            {
                continue;
            }
            // A body without those bones, such as a card's shape, has no place for the look. The left bone of a pair
            // is its right one's mirror image, and so is what it wears.
            foreach (string path in Bones.GetValueOrDefault(slot, [""]))
            {
                if ((path == "" ? bone : bone.Find(path)) is not { } joint) continue;
                Hang(template, row.res, joint, InPlace.Contains(slot), isMirrored: path.EndsWith('L'));
            }
        }
    }

    private static void Hang(Template template, string name, SceneObject joint, bool isInPlace, bool isMirrored)
    {
        if ((isInPlace ? joint.Parent : joint) is not { } holder) return;
        var look = template.Instantiate(holder);
        look.Name = Worn + name;
        (look.LocalPosition, look.LocalRotation, look.LocalScale) = (isInPlace ? joint.LocalPosition : Vector3.Zero,
            Quaternion.Identity, isMirrored ? new Vector3(-1, 1, 1) : Vector3.One);
        look.SetLayerInChildren(joint.Layer);
        if (isInPlace) look.Add<Stand>().Fold(joint);
    }

    /// <summary>On a look worn in place of a bone: folds the bone away, and unfolds it when the look comes off.</summary>
    private sealed class Stand : Behaviour
    {
        private SceneObject? _bone;
        private Vector3 _scale;

        public void Fold(SceneObject bone)
        {
            (_bone, _scale) = (bone, bone.LocalScale);
            bone.LocalScale = Vector3.Zero;
        }

        public void Restore()
        {
            if (_bone is { IsDestroyed: false }) _bone.LocalScale = _scale;
            _bone = null;
        }
    }
}
