namespace Plumora.Engine.UI;

/// <summary>Lines up the active children from left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public HorizontalLayoutGroup()
    {
        // Rows usually keep their items' widths and stretch them to the row's height.
        childControlWidth = false;
        childForceExpandWidth = false;
        childControlHeight = true;
        childForceExpandHeight = true;
    }

    protected override int PrimaryAxis => 0;
}
