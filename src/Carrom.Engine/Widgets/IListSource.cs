namespace Carrom.Engine;

/// <summary>Lends a <see cref="RecyclingList"/> its cells and fills them.</summary>
public interface IListSource
{
    /// <summary>A node to show at an index; the list makes it an active child of its content.</summary>
    Node GetObject(int index);

    /// <summary>Takes back a cell that has left the view, which the list has made inactive.</summary>
    void ReturnObject(Node cell);

    void ProvideData(Node cell, int index);

    /// <summary>The height of a cell that differs from <see cref="RecyclingList.CellHeight"/>.</summary>
    float? HeightOf(int index) => null;
}
