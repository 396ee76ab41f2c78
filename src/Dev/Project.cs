namespace Brisketvale.Dev;

/// <summary>The working copy that these tools were built in.</summary>
public static class Project
{
    public static string Root { get; } = FindRoot(new(AppContext.BaseDirectory));
    public static string Content => Path.Join(Root, "content");

    /// <summary>One of every class in the tools that implements <typeparamref name="T"/>, by name.</summary>
    public static IEnumerable<T> All<T>() =>
        from type in typeof(Project).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        orderby type.Name
        select (T)Activator.CreateInstance(type)!;

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("These tools only run inside a working copy.")
        : folder.EnumerateFiles("Brisketvale.slnx").Any() ? folder.FullName
        : FindRoot(folder.Parent);
}
