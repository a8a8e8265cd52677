namespace Plumora.EconomyRun.Moves;

/// <summary>One thing a keen player does; <see cref="Try"/> makes it when it is worth making now and says whether it did.</summary>
public interface IMove
{
    string Name { get; }
    bool Try(Bot bot);
}
