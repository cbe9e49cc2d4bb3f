/*
 * Names a side for text; a default value, being zero, means Right.
 */
namespace Sangar.Platform.Widgets;

public enum TextSide
{
    Right,
    Centre,
    Left,
}
