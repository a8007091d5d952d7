using RizurMart.Core;

namespace RizurMart.Mart;

/// <summary>The older roster's skill record; the skills live on each clerk's own record.</summary>
public class ClerkSkillData : DataBase;
