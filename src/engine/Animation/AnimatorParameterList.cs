using System.Collections;

namespace GaleBlade.Engine;

/// <summary>
/// A read-only view of a controller's parameters. <c>foreach</c> over it uses the list's struct
/// enumerator, so walking it allocates nothing; the fighters walk it at every change of state.
/// </summary>
public readonly struct AnimatorParameterList : IReadOnlyList<AnimatorParameter>
{
    static readonly List<AnimatorParameter> None = [];

    readonly List<AnimatorParameter>? items;

    internal AnimatorParameterList(List<AnimatorParameter> items) => this.items = items;

    List<AnimatorParameter> Items => items ?? None;

    public int Count => Items.Count;

    public AnimatorParameter this[int index] => Items[index];

    public List<AnimatorParameter>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<AnimatorParameter> IEnumerable<AnimatorParameter>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
