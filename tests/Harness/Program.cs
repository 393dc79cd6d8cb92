using System.Reflection;

namespace Penalty.Testing;

/// <summary>
/// The child's side of a scenario: loads the test assembly, makes an instance of the test class and calls the
/// test method, which sees that it is the child and plays the scenario here.
/// </summary>
static class Program
{
    const int Failed = 1;
    const int Usage = 2;

    static int Main(string[] args)
    {
        if (args.Length < 3)
        {
            Console.Error.WriteLine(
                "usage: Penalty.Harness TEST-ASSEMBLY TEST-CLASS TEST-METHOD [TEXT-ARGUMENT...] (run by the tests)");
            return Usage;
        }
        try
        {
            var type = Assembly.LoadFrom(args[0]).GetType(args[1], throwOnError: true)!;
            string[] arguments = args[3..];
            var method = type.GetMethod(args[2], BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static,
                [.. arguments.Select(_ => typeof(string))]) ?? throw new MissingMethodException(args[1], args[2]);
            var instance = method.IsStatic ? null : Activator.CreateInstance(type);
            try
            {
                (method.Invoke(instance, arguments.Length == 0 ? null : arguments) as Task)?.GetAwaiter().GetResult();
            }
            finally
            {
                (instance as IDisposable)?.Dispose();
            }
            return 0;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Console.Error.WriteLine(e.InnerException);
            return Failed;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            return Failed;
        }
    }
}
