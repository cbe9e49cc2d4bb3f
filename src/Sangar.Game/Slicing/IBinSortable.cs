namespace Sangar.Game.Slicing;

/// <summary>Something that <see cref="BinSort"/> can put in order.</summary>
public interface IBinSortable
{
    int bin { get; set; }
}
