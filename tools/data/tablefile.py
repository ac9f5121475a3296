"""Writes one shipped data table in the game's tab-separated format.

Line 1: column names, line 2: column types, line 3: key declarations, then one row per line.
Reals are written in invariant form ("2.5", never "2,5") so every machine reads them the same.
"""

import os

# Header words the loader's lint expects on the type and key lines.
TYPE_WORDS = {"int": "int", "float": "float", "str": "string", "flag": "flag"}


def format_cell(value, kind):
    if kind in ("int", "flag"):
        return str(int(value))
    if kind == "float":
        v = float(value)
        if v == int(v) and abs(v) < 1e15:
            return str(int(v))
        text = ("%.6f" % v).rstrip("0").rstrip(".")
        return text
    text = "" if value is None else str(value)
    if "\t" in text or "\n" in text or "\r" in text:
        raise ValueError("text cell holds a tab or a line break: %r" % text)
    return text


def write_table(out_dir, name, columns, rows):
    """columns: list of (name, kind) with kind in int/float/str/flag; rows: list of dicts."""
    names = [c for c, _ in columns]
    seen = set()
    lines = [
        "\t".join(names),
        "\t".join(TYPE_WORDS[k] for _, k in columns),
        "\t".join("key" if c == "id" else "-" for c in names),
    ]
    for row in rows:
        unknown = set(row) - set(names)
        if unknown:
            raise KeyError("%s: row %s has unknown columns %s" % (name, row.get("id"), sorted(unknown)))
        rid = row["id"]
        if rid in seen:
            raise ValueError("%s: duplicate id %s" % (name, rid))
        seen.add(rid)
        cells = []
        for col, kind in columns:
            default = "" if kind == "str" else 0
            cells.append(format_cell(row.get(col, default), kind))
        lines.append("\t".join(cells))
    path = os.path.join(out_dir, name + ".txt")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")
    return len(rows)


def cols(spec):
    """'id:int name:str ...' -> [(name, kind)]"""
    out = []
    for part in spec.split():
        n, k = part.split(":")
        out.append((n, k))
    return out
