namespace Brisketvale.Game.Core;

/// <summary>The ways in which a component becomes the one instance of its class. The first one wins.</summary>
public static class Singleton
{
    /// <summary>Registers the component unless another exists. Answers whether it is the instance.</summary>
    public static bool Register<T>(ref T instance, T component)
        where T : Component
    {
        if (!instance.Exists())
            instance = component;
        return instance == component;
    }

    /// <summary>A later one than the first destroys its node, and false is answered.</summary>
    public static bool Claim<T>(ref T instance, T component)
        where T : Component
    {
        var isFirst = Register(ref instance, component);
        if (!isFirst)
            component.Node.Destroy();
        return isFirst;
    }

    /// <summary>As <see cref="Claim"/>, and the first one survives scene changes.</summary>
    public static bool KeepAlive<T>(ref T instance, T component)
        where T : Component
    {
        var isFirst = Claim(ref instance, component);
        if (isFirst)
            component.Node.KeepAlive();
        return isFirst;
    }
}
