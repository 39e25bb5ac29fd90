/*
 * Guards the debug panel: taps on the hidden button are counted, then the password window opens,
 * and a match with the password from the settings unlocks and shows the panel. The unlocked state
 * is static, so it outlives a single manager, and later taps then skip both steps. The pages are
 * found by reflection and added when a manager first shows its panel.
 */
namespace Runtime.Debugging;

/// <summary>The way into the debug panel: some taps on a hidden button, then a password.</summary>
public sealed partial class DebugManager : Component
{
    private const string NoPasswordMessage = "No developer password is set in settings.json.";

    private DebugPanel _debugPanel = null!;
    private SceneObject _passwordPanel = null!;
    private string _matchedPassword = "";
    private TextField _passwordField = null!;
    private Button _okPasswordButton = null!;
    private Button _closePasswordButton = null!;
    private int _cheatTouchesCount;
    private Button _showCheatButton = null!;
    private int _currentCheatTouchesCount;
    private bool _hasAddedDebugMethods;

    /// <summary>Not empty once the panel is unlocked, which lasts until the game is closed.</summary>
    private static string CorrectEnteredPassword { get; set; } = "";

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => CorrectEnteredPassword = "";

    /// <summary>
    /// DebugBehavior itself, other abstract types and generic types are left out, as they cannot be
    /// created as components.
    /// </summary>
    public static bool IsValidDebugBehaviourType(Type type) =>
        type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(DebugBehavior));

    protected override void OnStart()
    {
        _matchedPassword = Platform.Settings.Developer.Password;
        _okPasswordButton.Clicked.AddListener(OnClickOkPassswordButton);
        _passwordField.Submitted.AddListener(_ => OnClickOkPassswordButton());
        _closePasswordButton.Clicked.AddListener(OnClickClosePasswordButton);
        _showCheatButton.Clicked.AddListener(OnClickShowCheatButton);
    }

    private void OnClickShowCheatButton()
    {
        if (CorrectEnteredPassword.Length > 0)
        {
            ShowDebugPanel();
            return;
        }

        // The counter runs downwards: with 5 set, taps one to five give -1 to -5 and return, and
        // the sixth gives -6 and goes on. Adding 5 then leaves -1, so the next round goes on at
        // its fifth tap.
        if (--_currentCheatTouchesCount >= -_cheatTouchesCount) return;

        _currentCheatTouchesCount += _cheatTouchesCount;
        // Nothing could be typed that unlocks the panel, as what is typed is trimmed.
        if (string.IsNullOrWhiteSpace(_matchedPassword))
        {
            ToastManager.Instance.Show(NoPasswordMessage);
            return;
        }

        _passwordPanel.SetActive(true);
        _passwordField.Focus();
    }

    private void OnClickOkPassswordButton()
    {
        var entered = _passwordField.Text.Trim();
        // This clears the field and hides the panel, so the text has to be read before it and the
        // panel shown after it.
        OnClickClosePasswordButton();
        if (_matchedPassword.Length == 0 || entered != _matchedPassword) return;

        CorrectEnteredPassword = entered;
        ShowDebugPanel();
    }

    private void OnClickClosePasswordButton()
    {
        _passwordField.Text = "";
        _passwordPanel.SetActive(false);
        _debugPanel.Hide();
    }

    private void ShowDebugPanel()
    {
        AddDebugMethods();
        _debugPanel.Show();
    }

    private void AddDebugMethods()
    {
        if (_hasAddedDebugMethods) return;

        // Set before the loop, so that a later showing adds no page twice, even if the loop was
        // cut short.
        _hasAddedDebugMethods = true;
        foreach (var type in typeof(DebugManager).Assembly.GetTypes().Where(IsValidDebugBehaviourType))
            Log.Guard(() => _debugPanel.AddPage(SceneObject.AddComponent(type)));
    }
}
