namespace Mosslight.Game.Growth;

/// <summary>The pooled effect with which a page of the role screen celebrates.</summary>
public sealed class PageEffect
{
    public const string GearLevelUp = "ui_effect_quieplevelup";
    public const string PetLevelUp = "ui_effect_petlevelup";
    public const string Compose = "ui_effect_hecheng";
    public const string Meal = "ui_effect_tunshi";
    public const string NodeActivated = "ui_effect_unlock";
    public const string NodeRaised = "ui_effect_jinhua";

    private SceneObject? objEffect;
    private SceneObject? holder;

    /// <summary>Plays an effect in place of the last. It returns to its pool by itself.</summary>
    public void Play(string name, SceneObject slot, float milliseconds)
    {
        Stop();
        (objEffect, holder) = (ResPath.LoadUIEffect(slot, PanelType.ROLE, milliseconds, name), slot);
    }

    /// <summary>
    /// Ends it early. One that has gone back already may be another page's by now, and is left alone.
    /// </summary>
    public void Stop()
    {
        if (objEffect.OrNull() is { Active: true } effect && effect.Parent == holder)
            ObjectPoolManager.Instance.Release(effect.Name, effect);
        objEffect = null;
    }
}
