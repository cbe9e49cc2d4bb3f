/*
 * Names where text sits across its rectangle; a default value means Right.
 */
namespace Sangar.Platform.Widgets;

public enum TextAlignment
{
    Right,
    Centre,
    Left,
}
