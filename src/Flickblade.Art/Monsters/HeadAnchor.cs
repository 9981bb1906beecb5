namespace Flickblade.Art;

/// <summary>Where a painted creature's head sits (design units), so boss marks can crown it.</summary>
internal readonly record struct HeadAnchor(float x, float top, float width);
