namespace Morvex.Engine;

public sealed class Figure(Model model) : Component
{
    public Model Model { get; } = model;
}
