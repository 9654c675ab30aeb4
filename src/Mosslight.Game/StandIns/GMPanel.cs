/*
 * Declares GMPanel, which adds nothing to what BaseUIPanel does.
 */
namespace Mosslight.Game.Meta;

public sealed class GMPanel : BaseUIPanel;
