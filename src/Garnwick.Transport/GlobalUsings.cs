global using static Garnwick.Transport.Definitions.RTDefine;
global using PropertyMap = System.Collections.Generic.Dictionary<
    ulong, System.Collections.Generic.Dictionary<string, Garnwick.Transport.Values.CP_Value>>;
