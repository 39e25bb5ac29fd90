using System.Globalization;
using System.Reflection;

namespace Huegate.Engine;

/// <summary>Starts, steps and stops the app. A host calls these three and nothing else decides the frame's order.</summary>
public static class GameLoop
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide] private static readonly Dictionary<Assembly, MethodInfo[]> s_markedMethods = [];
    [ProcessWide] private static readonly Lock s_finding = new();

    /// <param name="beforeLoad">Runs once templates and preferences are there, before any load-time hook.</param>
    /// <param name="afterReset">Runs once every static is reset for the new game, before the set-up hooks.</param>
    /// <returns>What the first scene shows before its first frame.</returns>
    public static FrameOutput Start(IHost host, AppDefinition app, Action? beforeLoad = null, Action? afterReset = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        EngineState.Replace();
        Statics.Reset();
        App.Attach(host, app);
        Log.Written += host.WriteLog;
        FrameContext.Install();
        Preferences.Load();

        var methods = app.Assemblies.SelectMany(MarkedMethods).ToArray();
        AssetLibrary.RegisterTemplates(methods);
        beforeLoad?.Invoke();
        RunLoadPhase(methods, LoadPhase.ResetStatics);
        afterReset?.Invoke();
        RunLoadPhase(methods, LoadPhase.SetUp);
        if (app.Scenes.Count > 0) Scene.Load(app.Scenes[0].Name);
        return Output();
    }

    /// <summary>
    /// Finds the app's load-time hooks and templates, on any thread, for <see cref="Start"/> to take: a host may do it
    /// while it makes its window. Once found they are kept for the process.
    /// </summary>
    public static void FindHooks(AppDefinition app)
    {
        foreach (var assembly in app.Assemblies) MarkedMethods(assembly);
    }

    /// <summary>Runs one frame on what the host hands it and returns what the host is to draw, play and save.</summary>
    public static FrameOutput Step(FrameInput input)
    {
        TakeInput(input);
        Time.Advance(input.ElapsedSeconds);
        PointerInput.BeginFrame();
        Keyboard.BeginFrame();
        FrameContext.RunPosted();
        ComponentScheduler.Start();
        UiEvents.Update();
        ComponentScheduler.Update();
        Physics2D.Step();
        Wait.Tick();
        Routine.TickAll();
        Tween.TickAll();
        ComponentScheduler.Start();
        ComponentScheduler.LateUpdate();
        Physics3D.ReportContacts();
        Scene.DestroyPending();
        UiLayout.Settle();
        AudioOutput.Tick();
        Preferences.SaveIfDue();
        return Output();
    }

    /// <summary>Sends focus lost, pause and quit, and flushes the preferences.</summary>
    public static void Stop()
    {
        App.SendQuit();
        Abandon();
    }

    /// <summary>Lets go of the thread without telling the app, as a crash would.</summary>
    public static void Abandon()
    {
        Http.AbortAll();
        FrameContext.Uninstall();
    }

    // Focus and pause come first, as a window's state changes before the events that follow it.
    private static void TakeInput(FrameInput input)
    {
        App.SetFocus(input.HasFocus);
        App.SetPaused(App.Host, input.IsPaused);
        // By index: an enumerator through the interface would be a garbage object every frame.
        for (var i = 0; i < input.Events.Count; i++)
        {
            var happened = input.Events[i];
            switch (happened.Kind)
            {
                case InputKind.Move: PointerInput.MoveTo(happened.Position); break;
                case InputKind.Press: PointerInput.Press(); break;
                case InputKind.Release: PointerInput.Release(); break;
                case InputKind.Scroll: PointerInput.Scroll(happened.Notches); break;
                case InputKind.Key: Keyboard.Press(happened.Key); break;
                case InputKind.Text: Keyboard.Type(happened.Text); break;
            }
        }

        input.Clear();
    }

    private static FrameOutput Output()
    {
        var state = EngineState.Current;
        state.Output.Collect(state);
        return state.Output;
    }

    private static void RunLoadPhase(MethodInfo[] methods, LoadPhase phase)
    {
        var hooks = from method in methods
                    let hook = method.GetCustomAttribute<OnLoadAttribute>()
                    where hook?.Phase == phase
                    group (method, hook.Order) by method.Module into layer
                    from entry in layer.OrderBy(entry => entry.Order)
                    select entry.method;
        foreach (var method in hooks) Log.Guard(method.CreateDelegate<Action>());
    }

    private static MethodInfo[] MarkedMethods(Assembly assembly)
    {
        // The host may still be finding them on another thread.
        lock (s_finding)
        {
            if (s_markedMethods.TryGetValue(assembly, out var methods)) return methods;
            return s_markedMethods[assembly] = [.. ListedMethods(assembly) ?? MarkedMethods(SearchedTypes(assembly))];
        }
    }

    internal static IEnumerable<MethodInfo> MarkedMethods(IEnumerable<Type> types) =>
        types.SelectMany(type => type.GetMethods(Static)).Where(IsMarked);

    /// <summary>The marked methods its build listed, or null where it listed none.</summary>
    internal static IEnumerable<MethodInfo>? ListedMethods(Assembly assembly) =>
        assembly.GetCustomAttribute<MarkedTypesAttribute>()?.Names.SelectMany(entry => ListedMethods(assembly, entry));

    // By name: reading a type's methods whole makes an object of each, and the types that hold hooks hold many.
    private static IEnumerable<MethodInfo> ListedMethods(Assembly assembly, string entry)
    {
        var names = entry.Split(':');
        var type = assembly.GetType(names[0], throwOnError: true)!;
        return names.Skip(1)
            .SelectMany(name => type.GetMember(name, MemberTypes.Method, Static))
            .Cast<MethodInfo>()
            .Where(IsMarked)
            .OrderBy(DeclarationOrder.Of);
    }

    private static bool IsMarked(MethodInfo method) => method.IsDefined(typeof(OnLoadAttribute)) || method.IsDefined(typeof(TemplateAttribute));

    // Reading every method of every type took most of the start's search: a build lists where to look instead.
    internal static IEnumerable<Type> SearchedTypes(Assembly assembly) => assembly.GetTypes().Where(type => !type.Name.StartsWith('<'));
}
