namespace Wrenlow.Garden;

/// <summary>What lies in a page's nest, as the save writes it ("eggstate1", "eggstate2").</summary>
public enum NestState
{
    Empty = 0,
    Incubating = 1,
}
