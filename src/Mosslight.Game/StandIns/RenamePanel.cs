/*
 * Declares the rename panel, with BaseUIPanel's behaviour left unchanged.
 */
namespace Mosslight.Game.Meta;

public sealed class RenamePanel : BaseUIPanel;
