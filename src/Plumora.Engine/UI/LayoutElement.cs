using Plumora.Engine.Core;

namespace Plumora.Engine.UI;

/// <summary>
/// Tells a layout group how big a child wants to be. Negative values mean "not set"; a group
/// that does not control a child's size uses the child's current size instead.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Leaves the object out of its parent's layout entirely.</summary>
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    /// <summary>Share of the space left over after every child has its preferred size.</summary>
    public float flexibleWidth = -1, flexibleHeight = -1;

    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;
    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;
    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;
}
