namespace Zuppets.Desktop.Scripting;

/// <summary>The commands an input script can give.</summary>
internal enum ScriptOp
{
    Wait,
    Frames,
    TapAt,
    TapName,
    Click,
    Drag,
    Key,
    Type,
    Screenshot,
    Expect,
    Await,
    Quit,
}
