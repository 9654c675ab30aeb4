/*
 * Numbers the kinds of display from NONE at 0 to TEXTDESC at 8, so inserting one shifts those
 * after it.
 */
namespace Mosslight.Game.Growth;

public enum ShowType { NONE, ITEM, PET, DESCRIBE, BAGEQUIP, EQUIP, CONVERT, DISPATCH, TEXTDESC }
