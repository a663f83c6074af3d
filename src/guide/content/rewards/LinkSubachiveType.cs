namespace Orvenda.Guide;

/// <summary>What completes a sub-achievement. The members' names go to the analytics as they are spelt here.</summary>
public enum LinkSubachiveType
{
    imageTarget,
    worldItem,
    none,
}
