/*
 * Declares the activity panel, which takes its behaviour from BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class ActivityPanel : BaseUIPanel;
