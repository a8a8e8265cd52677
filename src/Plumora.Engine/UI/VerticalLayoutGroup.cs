namespace Plumora.Engine.UI;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override int PrimaryAxis => 1;
}
