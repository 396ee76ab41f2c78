namespace Brisketvale.Tests;

/// <summary>A request of the game's services, answered on the next frame.</summary>
internal static class FrameAnswers
{
    /// <summary>The request must be open now, and answered by the next frame.</summary>
    public static void Answered(this PlatformServices platform, Task request)
    {
        Assert.False(request.IsCompleted);
        platform.BeginFrame();
        Assert.True(request.IsCompleted);
        request.GetAwaiter().GetResult();
    }

    public static T Answer<T>(this PlatformServices platform, Task<T> request)
    {
        platform.Answered(request);
        return request.Result;
    }
}
