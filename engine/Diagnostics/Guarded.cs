namespace Engine;

/// <summary>
/// Calls a hook so that a fault in one component or system is logged and the frame goes on.
/// Pass static lambdas: they are made once, so guarded per-frame calls allocate nothing.
/// </summary>
internal static class Guarded
{
    public static void Call<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void Call<T, TArg>(T target, TArg arg, Action<T, TArg> call)
    {
        try
        {
            call(target, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
