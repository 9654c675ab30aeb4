namespace Mosslight.Game.Chapter;

/// <summary>The little globe beside the wheel: a marker for each chapter, one at each of its resting angles.</summary>
public sealed class ChapterGlobe : Behaviour
{
    /// <summary>The pattern of a marker, placed as on any of the <see cref="meridians"/>.</summary>
    public SceneObject marker = null!;

    /// <summary>Has a child for each resting angle, which faces the player at that angle.</summary>
    public SceneObject meridians = null!;

    /// <param name="front">The index of the chapter that faces the player.</param>
    public void Show(IReadOnlyList<int> chapterIds, int front)
    {
        foreach (var meridian in meridians.Children) meridian.DestroyChildren();
        foreach (var (meridian, chapterId) in meridians.Children.Zip(chapterIds))
        {
            var copy = marker.Copy(meridian);
            copy.Name = $"{chapterId}";
            copy.Active = true;

            bool isOpen = Modules.Chapter.IsUnlockChapter(chapterId);
            copy.Require<Button>("Icon").Interactable = isOpen;
            copy.SetVisible("Lock", !isOpen);
        }
        Object.Require<MianWorldWhirling>().RestAt(front);
    }
}

/// <summary>Something on the globe's surface, which fades as it turns away. Only what faces the player takes taps.</summary>
public sealed class GlobeDecal : Behaviour
{
    /// <summary>The cosine of the turn at which it is gone.</summary>
    public float horizon;

    protected override void OnLateUpdate()
    {
        var fade = Object.GetOrAdd<FadeGroup>();
        fade.Alpha = Math.Clamp(2 * (Object.Forward.Z - horizon) / (1 - horizon), 0, 1);
        fade.TakesClicks = fade.Alpha >= 1;
    }
}
