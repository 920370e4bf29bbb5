namespace Ostral.Gui;

/// <summary>The children that a container lays out, in list order. Walking them allocates nothing.</summary>
public struct ContainerRows(List<SimpleGUIElement> children)
{
    private int cursor = -1;

    public readonly SimpleGUIElement Current => children[cursor];

    public readonly int count
    {
        get
        {
            int total = 0;
            foreach (SimpleGUIElement _ in this)
                total++;
            return total;
        }
    }

    /// <summary>Null when no row has that index.</summary>
    public readonly SimpleGUIElement? at(int index)
    {
        foreach (SimpleGUIElement row in this)
        {
            if (index-- == 0)
                return row;
        }
        return null;
    }

    /// <summary>-1 for an element that is no row.</summary>
    public readonly int indexOf(SimpleGUIElement? elem)
    {
        int index = 0;
        foreach (SimpleGUIElement row in this)
        {
            if (row == elem)
                return index;
            index++;
        }
        return -1;
    }

    public readonly ContainerRows GetEnumerator() => new(children);

    public bool MoveNext()
    {
        while (++cursor < children.Count)
        {
            if (Current.exists() && Current.useAutoLayout)
                return true;
        }
        return false;
    }
}
