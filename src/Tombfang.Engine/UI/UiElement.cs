
namespace Tombfang.Engine.UI;

/// <summary>
/// A rectangle of the interface: a node of the canvas tree with its layout, draw order, visibility and
/// pointer events. Plain elements draw nothing; images, texts and controls derive from it.
/// </summary>
public partial class UiElement
{
    private readonly List<UiElement> children = new();
    private List<UiElement>? sorted;
    private bool drawOrderValid;
    private int order;
    private bool activeSelf = true;

    public UiElement(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public UiElement? Parent { get; private set; }

    /// <summary>Children in sibling order (the order they were added or placed in).</summary>
    public IReadOnlyList<UiElement> Children => children;

    /// <summary>The canvas this element hangs under, or null while it is detached.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            UiElement e = this;
            while (e.Parent is not null) e = e.Parent;
            return e as UiCanvas;
        }
    }

    /// <summary>
    /// Extra draw order among siblings: higher draws later (on top); equal values keep sibling order.
    /// Lets a popup stay above panels added after it without moving it in the tree.
    /// </summary>
    public int Order
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            Parent?.InvalidateDrawOrder();
        }
    }

    /// <summary>Whether the element takes part in hit tests: it receives pointer events and blocks those beneath it.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// Whether the element responds to the pointer. A non-interactable element still blocks what lies beneath
    /// it (a greyed-out button is still a button under the finger), it just receives nothing.
    /// </summary>
    public bool Interactable { get; set; } = true;

    public bool InteractableInHierarchy => Interactable && (Parent?.InteractableInHierarchy ?? true);

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown only when this element and every ancestor are active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Raised when this element's own active flag changes (not when an ancestor's does).</summary>
    public event Action<UiElement, bool>? ActiveChanged;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        ActiveChanged?.Invoke(this, active);
    }

    /// <summary>Adds a child as the last sibling, taking it from its old parent if it had one.</summary>
    public T Add<T>(T child) where T : UiElement
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(UiElement? parent)
    {
        if (this is UiCanvas && parent is not null)
            throw new InvalidOperationException("A canvas is always the root of its tree.");
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be placed under its own descendant '{parent!.Name}'.");
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.InvalidateDrawOrder();
        }
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            parent.InvalidateDrawOrder();
        }
    }

    public void RemoveFromParent() => SetParent(null);

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.InvalidateDrawOrder();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first descendant with this name, searched depth-first in sibling order; null when there is none.</summary>
    public UiElement? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.Find(name) is { } found) return found;
        }
        return null;
    }

    public T? Find<T>(string name) where T : UiElement => Find(name) as T;

    public bool IsSelfOrAncestorOf(UiElement? other)
    {
        for (var e = other; e is not null; e = e.Parent)
            if (e == this) return true;
        return false;
    }

    /// <summary>Children sorted for drawing: by <see cref="Order"/>, then sibling order. Cached until either changes.</summary>
    internal List<UiElement> ChildrenInDrawOrder()
    {
        if (drawOrderValid && sorted is not null) return sorted;
        // A leaf (a radar mark, a damage number) shares one empty list, so showing it the first time costs nothing.
        if (children.Count == 0) return NoChildren;
        sorted ??= new List<UiElement>(children.Count);
        // Kept and refilled: a child shown on top every frame (a floating number) must not cost garbage.
        // Insertion sort keeps siblings of one order in their sibling order, and the list is nearly sorted already.
        sorted.Clear();
        sorted.AddRange(children);
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].order > c.order) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
        drawOrderValid = true;
        return sorted;
    }

    private void InvalidateDrawOrder() => drawOrderValid = false;

    // Read only by the walks over the tree; never filled.
    private static readonly List<UiElement> NoChildren = new();

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
